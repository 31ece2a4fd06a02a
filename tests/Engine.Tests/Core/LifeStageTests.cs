/*
 * Checks the stages of a Behaviour against the table of permitted moves. Reach brings a fresh
 * behaviour to the wanted stage through ordinary engine calls, and the test then calls MoveTo with
 * the targets the table does not allow from there. The permitted moves are covered only as far as
 * Reach passes through them.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Core;

public sealed class LifeStageTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    // The moves a behaviour's life has; any other is a fault in the engine.
    private static readonly (LifeStage From, LifeStage To)[] s_moves =
    {
        (LifeStage.Created, LifeStage.Woken),
        (LifeStage.Created, LifeStage.Destroyed),
        (LifeStage.Woken, LifeStage.AwaitingFirstFrame),
        (LifeStage.Woken, LifeStage.Destroyed),
        (LifeStage.AwaitingFirstFrame, LifeStage.Running),
        (LifeStage.AwaitingFirstFrame, LifeStage.Woken),
        (LifeStage.Running, LifeStage.Disabled),
        (LifeStage.Disabled, LifeStage.Running),
        (LifeStage.Disabled, LifeStage.Destroyed),
    };

    [Theory]
    [InlineData(nameof(LifeStage.Created))]
    [InlineData(nameof(LifeStage.Woken))]
    [InlineData(nameof(LifeStage.AwaitingFirstFrame))]
    [InlineData(nameof(LifeStage.Running))]
    [InlineData(nameof(LifeStage.Disabled))]
    [InlineData(nameof(LifeStage.Destroyed))]
    public void The_public_calls_reach_each_stage_and_every_other_move_from_it_throws_and_changes_nothing(string stageName)
    {
        var stage = Enum.Parse<LifeStage>(stageName);
        var behaviour = Reach(stage);
        Assert.Equal(stage, behaviour.Stage);

        // The table pairs no stage with itself, so moving to the current stage must throw too.
        // From Running only Disabled is left out, so a direct move to Destroyed is refused.
        foreach (var next in Enum.GetValues<LifeStage>().Where(next => !s_moves.Contains((stage, next))))
        {
            Assert.Throws<InvalidOperationException>(() => behaviour.MoveTo(next));
            Assert.Equal(stage, behaviour.Stage);
        }
    }

    private Marked Reach(LifeStage stage)
    {
        var obj = new SceneObject("Subject");
        // This has to come before AddComponent, which wakes a behaviour at once on an active
        // object.
        if (stage == LifeStage.Created) obj.SetActive(false);
        // The callback runs before waking. With Enabled false the behaviour stops at Woken;
        // otherwise it goes on to AwaitingFirstFrame.
        var behaviour = obj.AddComponent<Marked>(m => m.Enabled = stage != LifeStage.Woken);
        // Destroy only marks the behaviour, and the step below carries the ending out.
        if (stage == LifeStage.Destroyed) EngineObject.Destroy(behaviour);
        if (stage is LifeStage.Running or LifeStage.Disabled or LifeStage.Destroyed) _host.Step();
        // Disabled can be entered only from Running, so the step must come first; switching off
        // earlier would lead back to Woken.
        if (stage == LifeStage.Disabled) behaviour.Enabled = false;
        return behaviour;
    }
}
