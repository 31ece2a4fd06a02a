using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>The loading screen: its spinner turns by <see cref="progressSpeed"/> degrees per second of game time.</summary>
public class LoadingScreen : UIScreen
{
    public RectTransform? progressElement;
    public float progressSpeed = -270f;

    protected override void OnPhysicsStep()
    {
        if (!progressElement.Exists()) return;
        var degrees = progressSpeed * Time.FixedDeltaTime;
        progressElement!.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GameMath.Deg2Rad * degrees);
    }
}
