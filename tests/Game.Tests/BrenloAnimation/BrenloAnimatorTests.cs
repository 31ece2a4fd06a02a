/*
 * Runs animators over lists of steps in a headless host and checks when they start, progress,
 * finish and stop. Play marks the animator as running, and the stepped frames then advance its
 * clock through the steps in order. Scaled time, speed, delay, easing and relative targets are
 * checked through the values left on images and transforms, while a recording step checks the
 * order of callbacks.
 */
using System.Numerics;
using Orvanta.BrenloAnimation;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.BrenloAnimation;

public sealed class BrenloAnimatorTests
{
    /// <summary>A timed step that writes what happens to it into a shared log.</summary>
    private sealed class RecordingStep(List<string> log, string name) : TimeBasedAnimation
    {
        public override string Title => name;

        protected override void OnPlay() => log.Add($"{name} play");

        /// <summary>
        /// Rounds to two decimals and drops trailing zeros, so a completed step logs "progress 1".
        /// </summary>
        protected override void OnProgress(float progress) => log.Add($"{name} progress {progress:0.##}");

        protected override void OnFinish() => log.Add($"{name} finish");
    }

    /// <summary>
    /// Puts the steps straight into the animator's group. With no arguments the array is empty,
    /// which the empty-group and idle-stop tests rely on.
    /// </summary>
    private static BrenloAnimator Animator(params AnimationBase[] steps) =>
        new SceneObject("Animator").AddComponent<BrenloAnimator>(a => a.animations.animations = steps);

    private static Image WhiteImage() => RectTransform.Create("Image").SceneObject.AddComponent<Image>();

    /// <summary>
    /// Play alone leaves the animator running even with nothing to do; the finish is raised by the
    /// next frame, once.
    /// </summary>
    [Fact]
    public void An_empty_group_finishes_on_the_first_advance()
    {
        using var host = new TestHost();
        var animator = Animator();
        var finished = 0;
        animator.OnFinish.AddListener(() => finished++);
        host.Step();

        animator.Play();
        Assert.True(animator.IsPlaying);
        host.Step();

        Assert.Equal(1, finished);
        Assert.False(animator.IsPlaying);
    }

    /// <summary>
    /// With no duration there is no ratio of elapsed time to take, so the step is given progress 0.
    /// The image therefore stays white instead of jumping to red, yet the run still ends in that
    /// frame.
    /// </summary>
    [Fact]
    public void A_step_of_no_duration_gets_progress_zero_and_finishes_at_once()
    {
        using var host = new TestHost();
        var image = WhiteImage();
        var step = new Image_ColorAnimation { image = image, color = Color.Red, Duration = 0f };
        var animator = Animator(step);
        host.Step();
        animator.Play();

        host.Step();

        Assert.Equal(Color.White, image.Color);
        Assert.Equal(0f, step.Progress);
        Assert.False(animator.IsPlaying);
    }

    /// <summary>
    /// With a fade from 0 to 1 over 1 s, the expected alpha is seconds times speed, times the
    /// global time scale when scaled time is chosen: 0.25 s at speed 2 gives 0.5. A global scale of
    /// 0 freezes the scaled clock but not the unscaled one.
    /// </summary>
    [Theory]
    [InlineData(1f, AnimationTimeScale.deltaTime, 1f, 0.5f, 0.5f)]
    [InlineData(2f, AnimationTimeScale.deltaTime, 1f, 0.5f, 1f)]
    [InlineData(2f, AnimationTimeScale.deltaTime, 1f, 0.25f, 0.5f)]
    [InlineData(1f, AnimationTimeScale.deltaTime, 0f, 0.5f, 0f)]
    [InlineData(1f, AnimationTimeScale.unscaledDeltaTime, 0f, 0.5f, 0.5f)]
    public void The_clock_follows_speed_and_the_chosen_time(float speed, AnimationTimeScale scale, float timeScale, float seconds, float expectedAlpha)
    {
        using var host = new TestHost();
        var image = WhiteImage();
        image.Color = Color.White.WithAlpha(0f);
        var animator = Animator(new Image_FadeAnimation { image = image, alpha = 1f, Duration = 1f });
        animator.speed = speed;
        animator.timeScale = scale;
        host.Step();
        Time.TimeScale = timeScale;
        animator.Play();

        host.Step(seconds);

        // The tolerance of 0.02 leaves room for the clock advancing in whole frames.
        Assert.Equal(expectedAlpha, image.Color.A, 0.02f);
    }

    [Fact]
    public void One_long_frame_starts_completes_and_finishes_every_step_then_the_run()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var animator = Animator(new RecordingStep(log, "a") { Duration = 0.2f }, new RecordingStep(log, "b") { Delay = 0.5f, Duration = 0.3f });
        animator.OnFinish.AddListener(() => log.Add("run finish"));
        host.Step();
        // Raises the cap on a frame's delta time; otherwise the 2 s frame below could be cut short
        // and not cover the run, which needs 0.2 + 0.5 + 0.3 = 1 s.
        Time.MaximumDeltaTime = 5f;
        animator.Play();
        host.FrameSeconds = 2f;

        host.Step();

        // Time left over from one step carries into the next within the same frame, including
        // through the delay of "b". Each step still gets its play, a final progress of 1 and its
        // finish before the run reports its own.
        Assert.Equal(["a play", "a progress 1", "a finish", "b play", "b progress 1", "b finish", "run finish"], log);
    }

    [Fact]
    public void An_overshooting_ease_overshoots_colours_but_not_positions()
    {
        using var host = new TestHost();
        var image = WhiteImage();
        image.Color = Color.Black;
        var rect = RectTransform.Create("Moved");
        // Peaks at 1.5 halfway, so half a second into a 1 s step the eased progress lies well
        // above 1.
        var overshoot = AnimationCurve.Smooth((0f, 0f), (0.5f, 1.5f), (1f, 1f));
        var animator = Animator(
            new Image_ColorAnimation { image = image, color = Color.White, Duration = 1f, Ease = overshoot },
            new UIRect_AnchoredPosition { rectTransform = rect, position = new Vector3(100f, 0f, 0f), Duration = 1f, Ease = overshoot });
        host.Step();
        animator.Play();

        host.Step(0.5f);

        // Colours are extrapolated: black to white at 1.5 gives a red near 1.5. The position is
        // held at its end value of 100 instead of reaching 150.
        Assert.True(image.Color.R > 1.2f, $"red was {image.Color.R}");
        Assert.Equal(100f, rect.AnchoredPosition.X, 0.01f);
    }

    /// <summary>
    /// Nothing was played, yet Stop raises its event, so listeners cannot take a stop to mean that
    /// a run was under way.
    /// </summary>
    [Fact]
    public void Stop_on_an_idle_animator_still_reports_the_stop()
    {
        using var host = new TestHost();
        var animator = Animator();
        var stops = 0;
        animator.OnStop.AddListener(() => stops++);

        animator.Stop();

        Assert.Equal(1, stops);
        Assert.False(animator.IsPlaying);
    }

    /// <summary>
    /// A second Play raises the event again, resets the clock and takes the present alpha as the
    /// new start. From 0.5, half of the remaining way leads to about 0.75, and the animator is
    /// still running because the new run lasts a full second.
    /// </summary>
    [Fact]
    public void Playing_again_while_running_restarts_from_the_current_values()
    {
        using var host = new TestHost();
        var image = WhiteImage();
        image.Color = Color.White.WithAlpha(0f);
        var animator = Animator(new Image_FadeAnimation { image = image, alpha = 1f, Duration = 1f });
        var plays = 0;
        animator.OnPlay.AddListener(() => plays++);
        host.Step();
        animator.Play();
        host.Step(0.5f);
        var halfway = image.Color.A;

        animator.Play();
        host.Step(0.5f);

        Assert.Equal(2, plays);
        Assert.Equal(0.5f, halfway, 0.02f);
        Assert.Equal(halfway + (1f - halfway) * 0.5f, image.Color.A, 0.02f);
        Assert.True(animator.IsPlaying);
    }

    /// <summary>
    /// In relative mode the rotation is added to the starting one: 90 + 90 = 180 degrees about Y.
    /// Treated as an absolute target it would have stayed at 90.
    /// </summary>
    [Fact]
    public void A_relative_rotation_turns_on_from_where_the_target_is()
    {
        using var host = new TestHost();
        var target = new SceneObject("Turned").Transform;
        target.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        var animator = Animator(new Transform_LocalRotation { transform = target, rotation = new Vector3(0f, 90f, 0f), relativeMode = true, Duration = 0.5f });
        host.Step();
        animator.Play();

        // Twice the step's duration, so the end value is reached whatever the frame length.
        host.Step(1f);

        Assert.Equal(180f, target.LocalEulerAngles.Y, 0.1f);
    }

    /// <summary>
    /// A title is the step's label followed by its target in parentheses, with "none" when no
    /// target is set. The menu path is static and needs no instance.
    /// </summary>
    [Fact]
    public void Steps_show_their_label_and_target_in_the_title()
    {
        using var host = new TestHost();
        var image = WhiteImage();
        Assert.Equal("Image Color (Image)", new Image_ColorAnimation { image = image }.Title);
        Assert.Equal("Transform Position (none)", new Transform_Position().Title);
        Assert.Equal("Fade/Rich Text", RichText_FadeAnimation.MenuPath);
    }
}
