using System.Numerics;
using Orvanta.InGameCameraSystem;
using Roadhaven.Content.Navigation;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Character;

/// <summary>
/// The character's photo camera at eye height, opened and closed with the "Default" map, and its screen: the camera's
/// picture over the whole screen inside a viewfinder frame, with the take-photo hint.
/// </summary>
public static class PhotoCamera
{
    /// <summary>The photo screen sits over the in-game screens and under the pause menu.</summary>
    private const int SortingOrder = 30;

    /// <summary>Builds the camera on <paramref name="character"/> and its screen; returns the camera.</summary>
    public static InGameCamera Build(SceneObject character, float eyeHeight)
    {
        var yaw = new SceneObject("Photo Camera Yaw", character.Transform);
        yaw.Transform.LocalPosition = new Vector3(0f, eyeHeight, 0f);
        var pitch = new SceneObject("Photo Camera Pitch", yaw.Transform);
        var view = new SceneObject("Photo Camera", pitch.Transform);
        var camera = view.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.Depth = -1f;
            c.CullingMask = ~((1 << PlayerCharacter.CharacterLayer) | (1 << MapViews.IconLayer) | (1 << NavigationContent.RouteLayer));
            c.Enabled = false;
        });
        var photoCamera = view.AddComponent<InGameCamera>(c => c.Camera = camera);
        character.AddComponent<InGameCameraPivot>(p =>
        {
            p.inGameCamera = photoCamera;
            p.yawPivot = yaw.Transform;
            p.pitchPivot = pitch.Transform;
        });
        character.AddComponent<InGameCameraInputSystem>(i => i.inGameCamera = photoCamera);

        var ui = Screen(character, out var content);
        ui.content = content;
        content.SetActive(false);
        character.AddComponent<InGameCameraListener>(l =>
        {
            l.inGameCamera = photoCamera;
            l.onOpen.AddListener(() => ui.Show(photoCamera));
            l.onClose.AddListener(ui.Hide);
        });
        return photoCamera;
    }

    private static InGameCameraUI Screen(SceneObject character, out SceneObject content)
    {
        var canvas = ScreenCanvas(new SceneObject("Photo Camera Screen", character.Transform), SortingOrder);
        var view = Fill(canvas, "Photo Camera View");
        content = view.SceneObject;
        // An opaque backing: where see-through things (the route line, glass) leave the picture's alpha below one, the
        // screens under the camera must not show through.
        Fill(view, "Backing").SceneObject.AddComponent<Image>(i => i.Color = Color.Black);
        var picture = Fill(view, "Picture").SceneObject.AddComponent<RawImage>();
        Box(Fill(view, "Frame", 28f), Color.Clear, 24f, 6f, UIPalette.HudText);
        var hint = Anchored(view, "Hint", new Vector2(0f, 70f), new Vector2(760f, 72f), anchor: new Vector2(0.5f, 0f));
        Box(hint, UIPalette.HudPanel, 18f);
        LocalizedText(Fill(hint, "Text", 8f), PhotoCameraTexts.Of("photo_hint"), 32f, UIPalette.HudText, TextAlignment.MiddleCenter);
        return canvas.SceneObject.AddComponent<InGameCameraUI>(u => u.renderImage = picture);
    }
}
