using System.Numerics;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;

namespace Roadhaven.Content.Character;

/// <summary>
/// The player character's clips, made in code, and the controller that plays them. Gaits plant each foot for the
/// stance part of the cycle and move it back under the hips at the speed the character walks, so feet do not slide:
/// the thigh angle follows asin(foot offset / leg length) and the hips drop to keep the stance foot on the ground.
/// </summary>
public static class CharacterClips
{
    /// <summary>Hip joint to ankle, metres, of the model in <see cref="PlayerCharacterModel"/>.</summary>
    public const float LegLength = PlayerCharacterModel.ThighLength + PlayerCharacterModel.ShinLength;

    private const int KeysPerCycle = 24;

    /// <summary>The walk: 2 units per second, a 0.8 s cycle, heel strikes at 0 and 0.4 s.</summary>
    public static readonly Gait Walk = new("Walk", Speed: 2f, Period: 0.8f, Stance: 0.62f, KneeLift: 55f, ArmSwing: 22f, Elbow: 14f, Lean: 3f);

    /// <summary>A jog between walking and sprinting.</summary>
    public static readonly Gait Run = new("Run", Speed: 3.7f, Period: 0.72f, Stance: 0.42f, KneeLift: 85f, ArmSwing: 40f, Elbow: 70f, Lean: 8f);

    /// <summary>The sprint: 5.33 units per second.</summary>
    public static readonly Gait Sprint = new("Sprint", Speed: 5.33f, Period: 0.64f, Stance: 0.36f, KneeLift: 105f, ArmSwing: 55f, Elbow: 85f, Lean: 13f);

    private static readonly Lazy<AnimatorController> s_controller = new(BuildController);

    /// <summary>The locomotion and jump states over "Speed X", "Speed Z", "MotionSpeed", "Grounded", "Jump" and "FreeFall".</summary>
    public static AnimatorController Controller => s_controller.Value;

    /// <summary>One gait: its speed, cycle and style.</summary>
    public readonly record struct Gait(string Name, float Speed, float Period, float Stance, float KneeLift, float ArmSwing, float Elbow, float Lean)
    {
        /// <summary>How far the stance foot travels back under the hips: the distance covered while it is planted.</summary>
        public float StanceTravel => Speed * Period * Stance;
    }

    /// <summary>A gait cycle with a footstep event at each heel strike (phase 0 left, 0.5 right).</summary>
    public static AnimationClip GaitClip(Gait gait)
    {
        var clip = new AnimationClip(gait.Name, gait.Period, loop: true);
        var times = new float[KeysPerCycle];
        var tracks = new Dictionary<HumanBone, Quaternion[]>();
        foreach (var bone in Enum.GetValues<HumanBone>()) tracks[bone] = new Quaternion[KeysPerCycle];
        var hips = new Vector3[KeysPerCycle];
        var half = gait.StanceTravel / 2f;
        for (var k = 0; k < KeysPerCycle; k++)
        {
            var phase = (float)k / KeysPerCycle;
            times[k] = phase * gait.Period;
            var left = Leg(gait, phase, half);
            var right = Leg(gait, (phase + 0.5f) % 1f, half);
            tracks[HumanBone.LeftUpperLeg][k] = Swing(left.Thigh);
            tracks[HumanBone.LeftLowerLeg][k] = Swing(-left.Knee);
            tracks[HumanBone.LeftFoot][k] = Swing(left.Knee - left.Thigh);
            tracks[HumanBone.RightUpperLeg][k] = Swing(right.Thigh);
            tracks[HumanBone.RightLowerLeg][k] = Swing(-right.Knee);
            tracks[HumanBone.RightFoot][k] = Swing(right.Knee - right.Thigh);
            // The planted leg holds the hips up; with no foot down (a run's flight) they ride at the last contact height.
            var drop = MathF.Min(left.Planted ? left.Height : 0f, right.Planted ? right.Height : 0f);
            hips[k] = new Vector3(0f, drop, 0f);
            // Arms swing against the legs: the left arm goes forward with the right leg.
            var swing = MathF.Sin(phase * MathF.Tau);
            tracks[HumanBone.LeftUpperArm][k] = Swing(-gait.ArmSwing * swing);
            tracks[HumanBone.RightUpperArm][k] = Swing(gait.ArmSwing * swing);
            tracks[HumanBone.LeftLowerArm][k] = Swing(gait.Elbow);
            tracks[HumanBone.RightLowerArm][k] = Swing(gait.Elbow);
            tracks[HumanBone.Spine][k] = Swing(-gait.Lean) * Yaw(4f * swing);
            tracks[HumanBone.UpperChest][k] = Yaw(-7f * swing);
            tracks[HumanBone.Head][k] = Swing(gait.Lean * 0.6f) * Yaw(3f * swing);
        }
        foreach (var (bone, rotations) in tracks)
            if (rotations[0] != default) clip.SetRotationKeys(bone, times, rotations);
        clip.SetHipsKeys(times, hips);
        clip.AddEvent(0f, "OnFootstep").AddEvent(gait.Period / 2f, "OnFootstep");
        return clip;
    }

    /// <summary>The leg at <paramref name="phase"/>: planted from 0 to the stance fraction, then swinging forward with the knee lifted.</summary>
    private static (float Thigh, float Knee, float Height, bool Planted) Leg(Gait gait, float phase, float half)
    {
        if (phase < gait.Stance)
        {
            var u = phase / gait.Stance;
            var offset = half * (1f - 2f * u);
            var thigh = MathF.Asin(Math.Clamp(offset / LegLength, -1f, 1f)) * GameMath.Rad2Deg;
            var knee = 8f * MathF.Sin(MathF.PI * u);
            return (thigh, knee, LegLength * MathF.Cos(thigh * GameMath.Deg2Rad) - LegLength, true);
        }
        var v = (phase - gait.Stance) / (1f - gait.Stance);
        var reach = -half + 2f * half * (0.5f - 0.5f * MathF.Cos(MathF.PI * v));
        var swingThigh = MathF.Asin(Math.Clamp(reach / LegLength, -1f, 1f)) * GameMath.Rad2Deg + 12f * MathF.Sin(MathF.PI * v);
        return (swingThigh, gait.KneeLift * MathF.Sin(MathF.PI * MathF.Pow(v, 0.8f)), 0f, false);
    }

    /// <summary>Standing: a slow breath and a little sway.</summary>
    public static AnimationClip Idle()
    {
        const float period = 3f;
        const int keys = 12;
        var clip = new AnimationClip("Idle", period, loop: true);
        var times = new float[keys];
        var chest = new Quaternion[keys];
        var head = new Quaternion[keys];
        var leftArm = new Quaternion[keys];
        var rightArm = new Quaternion[keys];
        var hips = new Vector3[keys];
        for (var k = 0; k < keys; k++)
        {
            var phase = (float)k / keys;
            var breath = MathF.Sin(phase * MathF.Tau);
            times[k] = phase * period;
            chest[k] = Swing(-1.5f * breath);
            head[k] = Swing(1f * breath) * Yaw(4f * MathF.Sin(phase * MathF.Tau * 0.5f + 1f));
            leftArm[k] = Roll(4f + breath);
            rightArm[k] = Roll(-4f - breath);
            hips[k] = new Vector3(0f, -0.005f + 0.005f * breath, 0f);
        }
        return clip.SetRotationKeys(HumanBone.Chest, times, chest)
            .SetRotationKeys(HumanBone.Head, times, head)
            .SetRotationKeys(HumanBone.LeftUpperArm, times, leftArm)
            .SetRotationKeys(HumanBone.RightUpperArm, times, rightArm)
            .SetRotationKeys(HumanBone.LeftLowerArm, times, Same(keys, Swing(8f)))
            .SetRotationKeys(HumanBone.RightLowerArm, times, Same(keys, Swing(8f)))
            .SetHipsKeys(times, hips);
    }

    /// <summary>The take-off: a crouch that springs up with the legs tucking.</summary>
    public static AnimationClip Jump()
    {
        float[] times = [0f, 0.08f, 0.18f, 0.3f];
        return new AnimationClip("Jump", 0.3f, loop: false)
            .SetRotationKeys(HumanBone.LeftUpperLeg, times, [Swing(25f), Swing(10f), Swing(45f), Swing(55f)])
            .SetRotationKeys(HumanBone.LeftLowerLeg, times, [Swing(-50f), Swing(-10f), Swing(-70f), Swing(-85f)])
            .SetRotationKeys(HumanBone.RightUpperLeg, times, [Swing(25f), Swing(-5f), Swing(15f), Swing(20f)])
            .SetRotationKeys(HumanBone.RightLowerLeg, times, [Swing(-50f), Swing(-5f), Swing(-40f), Swing(-55f)])
            .SetRotationKeys(HumanBone.LeftUpperArm, times, [Swing(-20f), Swing(60f), Swing(80f) * Roll(20f), Swing(70f) * Roll(25f)])
            .SetRotationKeys(HumanBone.RightUpperArm, times, [Swing(-20f), Swing(60f), Swing(80f) * Roll(-20f), Swing(70f) * Roll(-25f)])
            .SetRotationKeys(HumanBone.Spine, times, [Swing(-15f), Swing(0f), Swing(-5f), Swing(-6f)])
            .SetHipsKeys(times, [new Vector3(0f, -0.2f, 0f), Vector3.Zero, Vector3.Zero, Vector3.Zero]);
    }

    /// <summary>Falling: legs a little bent and apart, arms out for balance.</summary>
    public static AnimationClip Fall()
    {
        float[] times = [0f, 0.5f];
        return new AnimationClip("Fall", 1f, loop: true)
            .SetRotationKeys(HumanBone.LeftUpperLeg, times, [Swing(30f), Swing(24f)])
            .SetRotationKeys(HumanBone.LeftLowerLeg, times, [Swing(-45f), Swing(-35f)])
            .SetRotationKeys(HumanBone.RightUpperLeg, times, [Swing(8f), Swing(14f)])
            .SetRotationKeys(HumanBone.RightLowerLeg, times, [Swing(-25f), Swing(-35f)])
            .SetRotationKeys(HumanBone.LeftUpperArm, times, [Roll(60f) * Swing(20f), Roll(70f) * Swing(25f)])
            .SetRotationKeys(HumanBone.RightUpperArm, times, [Roll(-60f) * Swing(20f), Roll(-70f) * Swing(25f)])
            .SetRotationKeys(HumanBone.Spine, times, [Swing(-4f), Swing(-6f)]);
    }

    /// <summary>Landing: the knees take the weight and straighten; "OnLand" fires at touch-down.</summary>
    public static AnimationClip Land()
    {
        float[] times = [0f, 0.1f, 0.4f];
        return new AnimationClip("Land", 0.4f, loop: false)
            .SetRotationKeys(HumanBone.LeftUpperLeg, times, [Swing(30f), Swing(50f), Swing(0f)])
            .SetRotationKeys(HumanBone.LeftLowerLeg, times, [Swing(-40f), Swing(-95f), Swing(0f)])
            .SetRotationKeys(HumanBone.LeftFoot, times, [Swing(10f), Swing(45f), Swing(0f)])
            .SetRotationKeys(HumanBone.RightUpperLeg, times, [Swing(30f), Swing(50f), Swing(0f)])
            .SetRotationKeys(HumanBone.RightLowerLeg, times, [Swing(-40f), Swing(-95f), Swing(0f)])
            .SetRotationKeys(HumanBone.RightFoot, times, [Swing(10f), Swing(45f), Swing(0f)])
            .SetRotationKeys(HumanBone.Spine, times, [Swing(-10f), Swing(-22f), Swing(0f)])
            .SetRotationKeys(HumanBone.LeftUpperArm, times, [Roll(30f), Roll(20f) * Swing(30f), Roll(4f)])
            .SetRotationKeys(HumanBone.RightUpperArm, times, [Roll(-30f), Roll(-20f) * Swing(30f), Roll(-4f)])
            .SetHipsKeys(times, [new Vector3(0f, -0.12f, 0f), new Vector3(0f, -0.3f, 0f), Vector3.Zero])
            .AddEvent(0.02f, "OnLand");
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Player Character");
        var layer = controller.AddLayer(new AnimatorControllerLayer("Base Layer", ikPass: true));
        var locomotion = layer.AddState(new AnimatorState("Idle Walk Run Blend", new BlendTree2D("Speed X", "Speed Z")
            .Add(Idle(), Vector2.Zero)
            .Add(GaitClip(Walk), new Vector2(0f, 1f))
            .Add(GaitClip(Run), new Vector2(0f, 1.5f))
            .Add(GaitClip(Sprint), new Vector2(0f, 2f)), speedParameter: "MotionSpeed"));
        var jumpStart = layer.AddState(new AnimatorState("JumpStart", Jump()));
        var inAir = layer.AddState(new AnimatorState("InAir", Fall()));
        var land = layer.AddState(new AnimatorState("JumpLand", Land()));
        locomotion.AddTransition(jumpStart, 0.1f, null, new AnimatorCondition(AnimatorConditionMode.If, "Jump"))
            .AddTransition(inAir, 0.15f, null, new AnimatorCondition(AnimatorConditionMode.If, "FreeFall"));
        jumpStart.AddTransition(inAir, 0.15f, 0.9f);
        inAir.AddTransition(land, 0.08f, null, new AnimatorCondition(AnimatorConditionMode.If, "Grounded"));
        land.AddTransition(jumpStart, 0.1f, null, new AnimatorCondition(AnimatorConditionMode.If, "Jump"))
            .AddTransition(locomotion, 0.2f, 0.6f);
        AddWeaponLayer(controller);
        return controller;
    }

    /// <summary>The arms and chest holding the pistol out in front while aiming, lowered while reloading; its weight follows the gun.</summary>
    private static void AddWeaponLayer(AnimatorController controller)
    {
        HashSet<HumanBone> upperBody =
        [
            HumanBone.LeftShoulder, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand,
            HumanBone.RightShoulder, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand,
        ];
        var layer = controller.AddLayer(new AnimatorControllerLayer("Weapon", defaultWeight: 0f, mask: upperBody));
        var aim = layer.AddState(new AnimatorState("Aim", HoldPose("Aim", 88f, 80f)));
        var reload = layer.AddState(new AnimatorState("Reload", HoldPose("Reload", 45f, 55f)));
        aim.AddTransition(reload, 0.15f, null, new AnimatorCondition(AnimatorConditionMode.If, "Reload"));
        reload.AddTransition(aim, 0.15f, null, new AnimatorCondition(AnimatorConditionMode.IfNot, "Reload"));
    }

    private static AnimationClip HoldPose(string name, float rightRaise, float leftRaise)
    {
        float[] times = [0f, 1f];
        return new AnimationClip(name, 1f, loop: true)
            .SetRotationKeys(HumanBone.RightUpperArm, times, Same(2, Swing(rightRaise) * Yaw(-8f)))
            .SetRotationKeys(HumanBone.RightLowerArm, times, Same(2, Quaternion.Identity))
            .SetRotationKeys(HumanBone.LeftUpperArm, times, Same(2, Swing(leftRaise) * Yaw(30f)))
            .SetRotationKeys(HumanBone.LeftLowerArm, times, Same(2, Swing(15f)));
    }

    /// <summary>A forward swing of a limb by <paramref name="degrees"/> (a leg or arm hanging down moves its end forward).</summary>
    private static Quaternion Swing(float degrees) => Rotations.FromEuler(-degrees, 0f, 0f);

    private static Quaternion Yaw(float degrees) => Rotations.FromEuler(0f, degrees, 0f);

    /// <summary>An outward roll of an arm; positive lifts the left arm to the side.</summary>
    private static Quaternion Roll(float degrees) => Rotations.FromEuler(0f, 0f, -degrees);

    private static Quaternion[] Same(int count, Quaternion rotation) => Enumerable.Repeat(rotation, count).ToArray();
}
