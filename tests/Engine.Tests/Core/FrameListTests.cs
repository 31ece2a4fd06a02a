using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Tests.Core;

/// <summary>
/// Per-frame calls follow the behaviour's last state, whatever enable, active and destroy changes came before it in a
/// frame and wherever in the frame they came: from between frames, or from another behaviour's frame, late-frame or
/// physics-step hook that runs before or after the behaviour's own.
/// </summary>
public sealed class FrameListTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<(string Hook, int Frame)> _calls = new();
    private readonly Dictionary<int, int> _physicsStepsPerFrame = new();

    public FrameListTests()
    {
        // One and a half fixed steps a frame: every frame has a fixed step, some have two.
        _host.FrameSeconds = Time.FixedDeltaTime * 1.5f;
    }

    public void Dispose() => _host.Dispose();

    public enum When
    {
        BetweenFrames,
        BeforeItsFrame,
        AfterItsFrame,
        BeforeItsLateFrame,
        AfterItsLateFrame,
        BeforeItsPhysicsStep,
        AfterItsPhysicsStep,
    }

    // Each ends either on (enabled, active and alive) or off; "on" after a destroy must not bring it back.
    private static readonly string[] s_sequences =
    {
        "off",
        "off on",
        "off on off on",
        "hide",
        "hide show",
        "hideParent showParent",
        "hide off show",
        "hideParent off on showParent",
        "destroy",
        "destroyParent",
        "off on destroy on",
        "hideParent destroy showParent",
    };

    public static TheoryData<string, When, bool> Cases()
    {
        var cases = new TheoryData<string, When, bool>();
        foreach (var sequence in s_sequences)
            foreach (var when in Enum.GetValues<When>())
                foreach (var addedThen in new[] { false, true })
                    cases.Add(sequence, when, addedThen);
        return cases;
    }

    /// <param name="addedThen">The behaviour is added right before the sequence, instead of having run for a frame already.</param>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Per_frame_calls_follow_the_last_state_and_never_come_more_often_than_due(string sequence, When when, bool addedThen)
    {
        var parent = new SceneObject("Parent");
        var own = new SceneObject("Own", parent.Transform);
        var before = new SceneObject("Before").AddComponent<EarlyDriver>(d => d.StepsPerFrame = _physicsStepsPerFrame);
        var after = new SceneObject("After").AddComponent<LateDriver>();
        Subject? subject = addedThen ? null : AddSubject(own);
        _host.Step();

        void Change()
        {
            subject ??= AddSubject(own);
            _calls.Add(("change", Time.FrameCount));
            foreach (var step in sequence.Split(' ')) Apply(step, subject, own, parent);
        }

        if (when == When.BetweenFrames) Change();
        else (BeforeIt(when) ? before : (Driver)after).Arm(HookOf(when), Change);
        var changeFrame = Time.FrameCount + 1;
        _host.Step(3);

        var on = EndsOn(sequence);
        Assert.NotNull(subject);
        Assert.Equal(on, subject.IsActiveAndEnabled);
        Assert.Single(_calls, c => c.Hook == "change");
        Assert.Equal(addedThen && !on ? 0 : 1, _calls.Count(c => c.Hook == "first"));
        var firstAt = _calls.FindIndex(c => c.Hook == "first");
        Assert.DoesNotContain(_calls.Take(firstAt < 0 ? _calls.Count : firstAt), c => c.Hook is "frame" or "late" or "step");
        if (!on) Assert.Empty(_calls.SkipWhile(c => c.Hook != "change").Skip(1));

        for (var frame = changeFrame; frame < changeFrame + 3; frame++)
        {
            var steps = _physicsStepsPerFrame.GetValueOrDefault(frame);
            Assert.True(steps > 0, $"frame {frame} had no fixed step");
            // The frame of the change may miss a call that was due but never gets one twice; later frames get each as often as due.
            foreach (var (hook, due) in new[] { ("frame", 1), ("late", 1), ("step", steps) })
            {
                var count = _calls.Count(c => c.Hook == hook && c.Frame == frame);
                if (frame == changeFrame) Assert.True(count <= due, $"{hook} came {count} times in frame {frame}, at most {due} due");
                else Assert.True(count == (on ? due : 0), $"{hook} came {count} times in frame {frame}, {(on ? due : 0)} due");
            }
        }
    }

    private static bool BeforeIt(When when) => when is When.BeforeItsFrame or When.BeforeItsLateFrame or When.BeforeItsPhysicsStep;

    private static string HookOf(When when) => when switch
    {
        When.BeforeItsFrame or When.AfterItsFrame => "frame",
        When.BeforeItsLateFrame or When.AfterItsLateFrame => "late",
        _ => "step",
    };

    private Subject AddSubject(SceneObject own) => own.AddComponent<Subject>(s => s.Calls = _calls);

    private static void Apply(string step, Subject subject, SceneObject own, SceneObject parent)
    {
        switch (step)
        {
            case "on": subject.Enabled = true; break;
            case "off": subject.Enabled = false; break;
            case "show": own.SetActive(true); break;
            case "hide": own.SetActive(false); break;
            case "showParent": parent.SetActive(true); break;
            case "hideParent": parent.SetActive(false); break;
            case "destroy": EngineObject.Destroy(subject); break;
            case "destroyParent": EngineObject.Destroy(parent); break;
            default: throw new ArgumentException($"Unknown step {step}.", nameof(step));
        }
    }

    private static bool EndsOn(string sequence)
    {
        bool enabled = true, shown = true, parentShown = true, destroyed = false;
        foreach (var step in sequence.Split(' '))
        {
            switch (step)
            {
                case "on" or "off": enabled = step == "on"; break;
                case "show" or "hide": shown = step == "show"; break;
                case "showParent" or "hideParent": parentShown = step == "showParent"; break;
                default: destroyed = true; break;
            }
        }
        return enabled && shown && parentShown && !destroyed;
    }

    private sealed class Subject : Behaviour
    {
        public List<(string Hook, int Frame)> Calls { get; set; } = new();

        protected internal override void OnFirstFrame() => Calls.Add(("first", Time.FrameCount));
        protected internal override void OnFrame() => Calls.Add(("frame", Time.FrameCount));
        protected internal override void OnLateFrame() => Calls.Add(("late", Time.FrameCount));
        protected internal override void OnPhysicsStep() => Calls.Add(("step", Time.FrameCount));
    }

    /// <summary>Runs an action once, from the next call of one of its hooks; the early one also counts fixed steps.</summary>
    private abstract class Driver : Behaviour
    {
        private string? _armedHook;
        private Action? _armed;

        public Dictionary<int, int>? StepsPerFrame { get; set; }

        public void Arm(string hook, Action action)
        {
            _armedHook = hook;
            _armed = action;
        }

        protected internal override void OnFrame() => Fire("frame");
        protected internal override void OnLateFrame() => Fire("late");

        protected internal override void OnPhysicsStep()
        {
            if (StepsPerFrame is not null) StepsPerFrame[Time.FrameCount] = StepsPerFrame.GetValueOrDefault(Time.FrameCount) + 1;
            Fire("step");
        }

        private void Fire(string hook)
        {
            if (_armedHook != hook) return;
            _armedHook = null;
            _armed?.Invoke();
        }
    }

    [RunOrder(-1)]
    private sealed class EarlyDriver : Driver
    {
    }

    [RunOrder(1)]
    private sealed class LateDriver : Driver
    {
    }
}
