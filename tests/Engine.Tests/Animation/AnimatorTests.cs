/*
 * Checks how an Animator stores its parameters and triggers, on a bare component without a
 * controller or any frame stepped. Values are written by name or by hash and read back through the
 * other, so both must lead to the same entry.
 */
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void Parameters_are_kept_by_name_and_by_hash_and_default_to_zero()
    {
        using var host = new TestHost();
        var animator = new SceneObject("Bay").AddComponent<Animator>();
        var speed = Animator.StringToHash("Speed");

        animator.SetFloat("Speed", 2.5f);
        animator.SetInteger("Gear", 3);
        animator.SetBool("Open", true);

        Assert.Equal(2.5f, animator.GetFloat(speed));
        Assert.Equal(3, animator.GetInteger("Gear"));
        Assert.True(animator.GetBool(Animator.StringToHash("Open")));
        // Reading a name that was not set gives the default value instead of throwing.
        Assert.Equal(0f, animator.GetFloat("Missing"));
        Assert.False(animator.GetBool("Missing"));
        Assert.Equal(Animator.StringToHash("Wash"), Animator.StringToHash("Wash"));
        // Hashes tell upper and lower case apart, so a misspelt case addresses another parameter.
        Assert.NotEqual(Animator.StringToHash("Wash"), Animator.StringToHash("wash"));
    }

    [Fact]
    public void A_trigger_is_consumed_once_and_a_reset_clears_it()
    {
        using var host = new TestHost();
        var animator = new SceneObject("Bay").AddComponent<Animator>();
        var wash = Animator.StringToHash("Wash");

        animator.SetTrigger("Wash");
        Assert.True(animator.IsTriggerSet(wash));
        // Consuming returns whether the trigger was set and clears it, so the second call gets
        // false.
        Assert.True(animator.ConsumeTrigger(wash));
        Assert.False(animator.ConsumeTrigger(wash));

        animator.SetTrigger(wash);
        animator.ResetTrigger("Wash");
        Assert.False(animator.IsTriggerSet(wash));
    }
}
