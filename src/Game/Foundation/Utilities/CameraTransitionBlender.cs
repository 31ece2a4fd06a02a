using Roadhaven.Engine.CameraRig;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Orvanta.Utilities;

/// <summary>
/// Adds custom blends from the virtual camera on this object to the cameras of <see cref="transitions"/> when it wakes;
/// a pair that already has an entry keeps it. The settings asset stays changed for the rest of the run.
/// </summary>
public sealed class CameraTransitionBlender : Behaviour
{
    /// <summary>One blend from this blender's camera to <see cref="camera"/>.</summary>
    public sealed class CameraTransitionSettings
    {
        public VirtualCamera? camera;
        public CameraBlendDefinition blend = CameraBlendDefinition.Cut;
    }

    public bool findSettingsFromMainCamera;
    public CameraBlendSettings? blenderSettings;
    public CameraTransitionSettings[] transitions = Array.Empty<CameraTransitionSettings>();

    protected override void OnWake()
    {
        if (findSettingsFromMainCamera)
        {
            var brain = Camera.Main?.GetComponent<CameraBrain>();
            if (brain is null)
            {
                Log.Error("The main camera has no camera-rig brain, so no camera transitions were added.", this);
                return;
            }
            if (brain.CustomBlends is null)
            {
                Log.Error("The main camera's camera-rig brain has no custom-blend asset, so no camera transitions were added.", this);
                return;
            }
            blenderSettings = brain.CustomBlends;
        }
        if (blenderSettings is null)
        {
            Log.Error("The camera transition blender has no custom-blend asset, so no camera transitions were added.", this);
            return;
        }

        var entries = blenderSettings.CustomBlends.ToList();
        foreach (var transition in transitions)
        {
            if (transition.camera is null) continue;
            var to = transition.camera.SceneObject.Name;
            if (!entries.Any(e => e.From == SceneObject.Name && e.To == to))
                entries.Add(new CameraBlendEntry(SceneObject.Name, to, transition.blend));
        }
        blenderSettings.CustomBlends = entries.ToArray();
    }
}
