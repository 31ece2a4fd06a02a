/*
 * Turns a bare transform into a jointed figure of coloured primitives and returns the rig that
 * ties each bone made here to its transform. Build works outwards from the hips: first the spine
 * up to the head, then Arm and Leg twice each, mirrored by a side sign. Bone creates a joint under
 * its parent and binds it in the rig, and Part hangs a scaled mesh on that joint. A parent must
 * exist before its children, and all offsets are local to the joint above.
 */
using System.Numerics;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content.Character;

/// <summary>
/// The player's stylised humanoid: a bone tree from the hips, with low-poly parts parented to each bone (skinned by
/// parenting), in the game's colours. Feet stand at the root's origin; the model faces +Z.
/// </summary>
public static class PlayerCharacterModel
{
    /// <summary>
    /// The limb lengths place the next joint and also size the mesh between the two, so changing
    /// one here keeps both in step. HipsHeight follows too: 0.44 + 0.43 + 0.07 + 0.03 = 0.97.
    /// </summary>
    public const float ThighLength = 0.44f;
    public const float ShinLength = 0.43f;
    private const float FootHeight = 0.07f;
    private const float HipWidth = 0.1f;
    private const float UpperArmLength = 0.28f;
    private const float ForearmLength = 0.25f;

    /// <summary>The height of the hips joint above the feet.</summary>
    public const float HipsHeight = ThighLength + ShinLength + FootHeight + 0.03f;

    // Shared low-poly meshes: every character draws the same few.
    private static readonly Mesh s_cube = PrimitiveMeshes.Cube();
    private static readonly Mesh s_sphere = PrimitiveMeshes.Sphere(0.5f, 14, 8);
    /// <summary>
    /// Cylinder and capsule are 2 high, so the Y scale given to Part is half the finished length;
    /// for the cube and sphere it is the whole length.
    /// </summary>
    private static readonly Mesh s_cylinder = PrimitiveMeshes.Cylinder(0.5f, 2f, 10);
    private static readonly Mesh s_capsule = PrimitiveMeshes.Capsule(0.5f, 2f, 10, 3);

    private static readonly Color s_skin = Color.FromHex("#E8B58F");
    private static readonly Color s_jacket = Color.FromHex("#2F6FB3");
    private static readonly Color s_shirt = Color.FromHex("#F2D16B");
    private static readonly Color s_trousers = Color.FromHex("#3B3F4A");
    private static readonly Color s_shoes = Color.FromHex("#1F2023");
    private static readonly Color s_hair = Color.FromHex("#4A3426");

    /// <summary>Builds the model under <paramref name="root"/>; returns its rig.</summary>
    public static HumanoidRig Build(Transform root)
    {
        var rig = new HumanoidRig();
        var model = new SceneObject("Model", root).Transform;
        var hips = Bone(rig, HumanBone.Hips, model, new Vector3(0f, HipsHeight, 0f));
        Part(hips, PrimitiveType.Cube, new Vector3(0f, 0.02f, 0f), new Vector3(0.32f, 0.16f, 0.2f), s_trousers);

        // Offsets add up from the hips at 0.97: spine 1.05, chest 1.19, upper chest 1.33, neck
        // 1.47, head 1.55. Moving one joint shifts everything above it.
        var spine = Bone(rig, HumanBone.Spine, hips, new Vector3(0f, 0.08f, 0f));
        Part(spine, PrimitiveType.Cube, new Vector3(0f, 0.07f, 0f), new Vector3(0.3f, 0.16f, 0.19f), s_jacket);
        var chest = Bone(rig, HumanBone.Chest, spine, new Vector3(0f, 0.14f, 0f));
        Part(chest, PrimitiveType.Cube, new Vector3(0f, 0.07f, 0f), new Vector3(0.34f, 0.16f, 0.21f), s_jacket);
        // The shirt front reaches z 0.11 while the jacket cube ends at 0.105, so it stands just
        // proud instead of sharing a plane with it.
        Part(chest, PrimitiveType.Cube, new Vector3(0f, 0.08f, 0.1f), new Vector3(0.1f, 0.14f, 0.02f), s_shirt);
        var upperChest = Bone(rig, HumanBone.UpperChest, chest, new Vector3(0f, 0.14f, 0f));
        Part(upperChest, PrimitiveType.Cube, new Vector3(0f, 0.06f, 0f), new Vector3(0.4f, 0.14f, 0.22f), s_jacket);
        var neck = Bone(rig, HumanBone.Neck, upperChest, new Vector3(0f, 0.14f, 0f));
        Part(neck, PrimitiveType.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(0.09f, 0.05f, 0.09f), s_skin);
        var head = Bone(rig, HumanBone.Head, neck, new Vector3(0f, 0.08f, 0f));
        Part(head, PrimitiveType.Sphere, new Vector3(0f, 0.12f, 0.01f), new Vector3(0.21f, 0.25f, 0.23f), s_skin);
        // The hair is a second, slightly wider sphere set higher and further back: its front ends
        // at z 0.1025, behind the face at 0.125, so the face stays uncovered.
        Part(head, PrimitiveType.Sphere, new Vector3(0f, 0.17f, -0.015f), new Vector3(0.225f, 0.19f, 0.235f), s_hair);
        Part(head, PrimitiveType.Cube, new Vector3(0f, 0.13f, 0.11f), new Vector3(0.12f, 0.025f, 0.02f), s_shoes);

        // With the model facing +Z, its left is -X, hence side -1 for the left limbs. Arms hang
        // from the upper chest and follow the torso; legs hang from the hips and do not.
        Arm(rig, upperChest, -1f, HumanBone.LeftShoulder, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand);
        Arm(rig, upperChest, 1f, HumanBone.RightShoulder, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand);
        Leg(rig, hips, -1f, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot);
        Leg(rig, hips, 1f, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot);
        return rig;
    }

    /// <summary>
    /// Builds one arm hanging straight down, which is the pose the rig is bound in. Only the
    /// sideways offsets use side; from the upper arm down both arms are identical.
    /// </summary>
    private static void Arm(HumanoidRig rig, Transform upperChest, float side, HumanBone shoulderBone, HumanBone upperBone, HumanBone lowerBone, HumanBone handBone)
    {
        var shoulder = Bone(rig, shoulderBone, upperChest, new Vector3(side * 0.08f, 0.1f, 0f));
        var upper = Bone(rig, upperBone, shoulder, new Vector3(side * 0.155f, 0f, 0f));
        // The mesh is centred halfway down the bone. Its Y scale of 0.14 + 0.03 = 0.17 gives a
        // 0.34 long capsule on a 0.28 bone, so it overlaps each joint by 0.03 and leaves no gap
        // when the elbow bends.
        Part(upper, PrimitiveType.Capsule, new Vector3(0f, -UpperArmLength / 2f, 0f), new Vector3(0.1f, UpperArmLength / 2f + 0.03f, 0.1f), s_jacket);
        var lower = Bone(rig, lowerBone, upper, new Vector3(0f, -UpperArmLength, 0f));
        Part(lower, PrimitiveType.Capsule, new Vector3(0f, -ForearmLength / 2f, 0f), new Vector3(0.085f, ForearmLength / 2f + 0.02f, 0.085f), s_jacket);
        var hand = Bone(rig, handBone, lower, new Vector3(0f, -ForearmLength, 0f));
        Part(hand, PrimitiveType.Sphere, new Vector3(0f, -0.05f, 0f), new Vector3(0.08f, 0.11f, 0.06f), s_skin);
    }

    private static void Leg(HumanoidRig rig, Transform hips, float side, HumanBone upperBone, HumanBone lowerBone, HumanBone footBone)
    {
        // The 0.03 drop matches the extra 0.03 in HipsHeight: thigh joint at 0.94, knee at 0.50,
        // ankle at 0.07. Change one without the other and the feet leave the ground plane.
        var upper = Bone(rig, upperBone, hips, new Vector3(side * HipWidth, -0.03f, 0f));
        Part(upper, PrimitiveType.Capsule, new Vector3(0f, -ThighLength / 2f, 0f), new Vector3(0.14f, ThighLength / 2f + 0.04f, 0.14f), s_trousers);
        var lower = Bone(rig, lowerBone, upper, new Vector3(0f, -ThighLength, 0f));
        Part(lower, PrimitiveType.Capsule, new Vector3(0f, -ShinLength / 2f, 0f), new Vector3(0.11f, ShinLength / 2f + 0.03f, 0.11f), s_trousers);
        var foot = Bone(rig, footBone, lower, new Vector3(0f, -ShinLength, 0f));
        // Centred half its height below the ankle, the shoe has its sole exactly at height 0. The
        // forward shift makes it run from z -0.075 to 0.175, toes towards +Z.
        Part(foot, PrimitiveType.Cube, new Vector3(0f, -FootHeight / 2f, 0.05f), new Vector3(0.11f, FootHeight, 0.25f), s_shoes);
    }

    /// <summary>
    /// Bones keep their default scale, so the offsets of child joints stay in metres.
    /// </summary>
    private static Transform Bone(HumanoidRig rig, HumanBone bone, Transform parent, Vector3 localPosition)
    {
        var transform = new SceneObject(bone.ToString(), parent).Transform;
        transform.LocalPosition = localPosition;
        rig.Bind(bone, transform);
        return transform;
    }

    /// <summary>
    /// The size goes on a separate child object, never on the bone, because a scale on the bone
    /// would also stretch every joint and part below it.
    /// </summary>
    private static void Part(Transform bone, PrimitiveType shape, Vector3 offset, Vector3 size, Color color)
    {
        var part = new SceneObject(bone.SceneObject.Name + " " + shape, bone);
        part.Transform.LocalPosition = offset;
        part.Transform.LocalScale = size;
        part.AddComponent<MeshRenderer>(r =>
        {
            // Cube is the fallback, so a PrimitiveType without its own arm here is drawn as a cube
            // rather than failing.
            r.Mesh = shape switch
            {
                PrimitiveType.Sphere => s_sphere,
                PrimitiveType.Cylinder => s_cylinder,
                PrimitiveType.Capsule => s_capsule,
                _ => s_cube,
            };
            r.Material.Color = color;
            r.Material.SetFloat(Material.SmoothnessProperty, 0.25f);
        });
    }
}
