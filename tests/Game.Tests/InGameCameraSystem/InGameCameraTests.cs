/*
 * Covers the in-game photo camera: judging a shot, opening and closing, releasing old photos and
 * turning the view. The tests share the PhotoCamera helper, which returns a closed camera, so a
 * test must call OpenCamera before it can take photos. TakePhotoEvent listens to that camera and
 * reports a right or wrong photo through two events, which the tests use to collect verdicts or
 * the photos themselves. The pivot tests cover the start angles and the limits on turning.
 */
using System.Numerics;
using Orvanta.InGameCameraSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Tests.InGameCameraSystem;

public sealed class InGameCameraTests
{
    /// <summary>
    /// The engine camera starts disabled, so a test can see that opening is what enables it.
    /// </summary>
    private static InGameCamera PhotoCamera()
    {
        var view = new SceneObject("Photo Camera");
        var camera = view.AddComponent<Camera>(c => c.Enabled = false);
        return view.AddComponent<InGameCamera>(c => c.Camera = camera);
    }

    /// <summary>
    /// The 50 pixel margin is inclusive: x may run from 50 to 1280 - 50 = 1230, and y from 50 to
    /// 720 - 50 = 670. Distance does not matter, but a negative depth puts the target behind the
    /// camera.
    /// </summary>
    public static TheoryData<float, float, float, bool> Shots => new()
    {
        // screen x, y (pixels of the 1280 × 720 picture), depth in front, right photo
        { 640f, 360f, 10f, true },
        { 640f, 360f, 5000f, true },
        { 50f, 360f, 10f, true },
        { 49f, 360f, 10f, false },
        { 1230f, 670f, 10f, true },
        { 1231f, 360f, 10f, false },
        { 640f, 671f, 10f, false },
        { 640f, 49f, 10f, false },
        { -200f, 360f, 10f, false },
        { 640f, 360f, -10f, false },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_photo_is_right_only_with_its_target_in_front_and_50_pixels_inside_every_edge(float x, float y, float depth, bool right)
    {
        using var host = new TestHost();
        var camera = PhotoCamera();
        camera.OpenCamera();
        var target = new SceneObject("Landmark");
        var ray = camera.Camera!.ScreenPointToRay(new Vector2(x, y));
        // Depth is measured along the camera's forward axis, while the ray to an off-centre pixel
        // is slanted. Dividing by the cosine between them gives the longer distance to travel
        // along the ray. A negative depth gives a negative distance, so the target lands behind
        // the camera on the same line.
        var along = depth / Vector3.Dot(ray.Direction, camera.Camera.Transform.Forward);
        target.Transform.Position = ray.Origin + ray.Direction * along;
        var check = new SceneObject("Check").AddComponent<TakePhotoEvent>(e =>
        {
            e.camera = camera;
            e.target = target;
        });
        var verdicts = new List<bool>();
        check.onRightPhoto.AddListener(_ => verdicts.Add(true));
        check.onWrongPhoto.AddListener(_ => verdicts.Add(false));

        Assert.NotNull(camera.TakePhoto());
        // Comparing the whole list also catches a photo that raises both events, or one event
        // twice.
        Assert.Equal([right], verdicts);
    }

    [Fact]
    public void Opening_and_closing_twice_acts_once_and_a_closed_camera_takes_no_photo()
    {
        using var host = new TestHost();
        var camera = PhotoCamera();
        var events = new List<string>();
        camera.OnOpen += () => events.Add("open");
        camera.OnClose += () => events.Add("close");
        // A closed camera returns null and logs a warning instead of throwing.
        Assert.Null(camera.TakePhoto());
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Warning && l.Message == "InGameCamera is not open");

        camera.OpenCamera();
        camera.OpenCamera();
        // Kept in a local because the camera's own RenderTexture is null after closing, and the
        // test still has to see that the texture was destroyed.
        var target = camera.RenderTexture!;
        Assert.True(camera.Camera!.Enabled);
        Assert.Equal((1280, 720), (target.Width, target.Height));
        var first = camera.TakePhoto();
        var second = camera.TakePhoto();
        // Every photo is its own texture, so a receiver's earlier picture is not overwritten by
        // the next shot.
        Assert.NotSame(first, second);
        camera.CloseCamera();
        camera.CloseCamera();
        Assert.Equal("open,close", string.Join(",", events));
        Assert.True(target.IsDestroyed);
        Assert.Null(camera.RenderTexture);
        Assert.False(camera.Camera.Enabled);
    }

    [Fact]
    public void Photos_are_released_once_their_receivers_let_go_so_200_photos_stay_bounded()
    {
        using var host = new TestHost();
        var camera = PhotoCamera();
        camera.OpenCamera();
        var check = new SceneObject("Check").AddComponent<TakePhotoEvent>(e =>
        {
            e.camera = camera;
            e.target = new SceneObject("Landmark");
        });
        // The one receiver keeps only the latest photo, as a gallery of one would.
        Texture2D? latest = null;
        check.onRightPhoto.AddListener(p => latest = p);
        check.onWrongPhoto.AddListener(p => latest = p);
        // Weak references let the test count surviving photos without keeping them alive itself.
        var taken = new List<WeakReference<Texture2D>>();
        TakePhotos(camera, taken, 200);

        // The first collection finds dead photos, the wait lets their finalizers run, and the
        // second collection frees what those finalizers held on to.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var alive = taken.Count(w => w.TryGetTarget(out _));
        // One photo is held by the receiver's variable. One more is allowed for a last reference
        // elsewhere, but nothing that grows with the 200 shots.
        Assert.InRange(alive, 1, 2);
        Assert.NotNull(latest);
    }

    // Out of line, so no photo stays reachable from this method's own stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void TakePhotos(InGameCamera camera, List<WeakReference<Texture2D>> taken, int count)
    {
        for (var i = 0; i < count; i++) taken.Add(new WeakReference<Texture2D>(camera.TakePhoto()!));
    }

    /// <summary>
    /// The range is above -180 up to and including 180, so -180 itself becomes 180, and -540 takes
    /// two full turns to get there: -540 + 720 = 180.
    /// </summary>
    [Theory]
    [InlineData(350f, -10f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(190f, -170f)]
    [InlineData(-540f, 180f)]
    [InlineData(30f, 30f)]
    public void Start_angles_fold_into_the_half_open_range_round_zero(float angle, float folded) =>
        Assert.Equal(folded, InGameCameraPivot.FoldAngle(angle), 3);

    [Fact]
    public void Opening_while_the_main_camera_looks_up_starts_looking_up_and_turning_stays_within_the_limits()
    {
        using var host = new TestHost();
        var main = new SceneObject("Main Camera") { Tag = "MainCamera" };
        main.AddComponent<Camera>();
        // A negative pitch looks up, so the pivot should take over -30 when the camera opens.
        main.Transform.Rotation = Rotations.FromEuler(-30f, 0f, 0f);
        var camera = PhotoCamera();
        var yaw = new SceneObject("Yaw");
        var pitch = new SceneObject("Pitch", yaw.Transform);
        var pivot = yaw.AddComponent<InGameCameraPivot>(p =>
        {
            p.inGameCamera = camera;
            p.yawPivot = yaw.Transform;
            p.pitchPivot = pitch.Transform;
        });
        camera.OpenCamera();
        Assert.Equal(-30f, pivot.targetPitch, 2);

        // Far more than the room left, so the pitch stops at the upper limit of -80, and the next
        // look stops at the lower limit of 20.
        pivot.Look(new Vector2(0f, -200f), 1f);
        Assert.Equal(-80f, pivot.targetPitch);
        pivot.Look(new Vector2(0f, 500f), 1f);
        Assert.Equal(20f, pivot.targetPitch);
        pivot.Look(new Vector2(400f, 0f), 1f);
        // Yaw is free to go round here: 400 is one full circle and 40 more.
        Assert.Equal(40f, pivot.targetYaw, 3);
        pivot.yawClamp = true;
        pivot.Look(new Vector2(100f, 0f), 1f);
        // With the clamp on, 40 + 100 would be 140, so the yaw stops at 80.
        Assert.Equal(80f, pivot.targetYaw);
    }
}
