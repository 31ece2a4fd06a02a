/*
 * Renders the camera once on the first frame and logs two pixels of the copy in hex, so the
 * read-back can be checked without looking at the panel.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Glue.Showcase;

/// <summary>Takes one picture with <see cref="PhotoCamera"/>, reads it back and puts it on <see cref="Panel"/>.</summary>
public sealed class RenderCheckPhoto : Behaviour
{
    public Camera? PhotoCamera { get; set; }

    public MeshRenderer? Panel { get; set; }

    protected override void OnFirstFrame()
    {
        if (PhotoCamera?.TargetTexture is not { } target || Panel is null) return;
        PhotoCamera.Render();
        // The copy takes the target's size, and is filled only after the render has put a picture
        // there.
        var picture = new Texture2D(target.Width, target.Height, "Photo") { WrapMode = TextureWrapMode.Clamp };
        target.ReadInto(picture);
        Panel.Material.MainTexture = picture;
        Log.Info($"Photo read back: bottom {Describe(picture.GetPixel(picture.Width / 2, 0))}, top {Describe(picture.GetPixel(picture.Width / 2, picture.Height - 1))}.");
    }

    private static string Describe(Color color)
    {
        // Alpha is dropped; bytes 255, 128, 0 give #FF8000.
        var (r, g, b, _) = color.ToBytes();
        return $"#{r:X2}{g:X2}{b:X2}";
    }
}
