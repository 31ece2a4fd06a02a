using System.Collections;
using Orvanta.Utilities;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Orvanta.LobbyNetworking;

/// <summary>
/// The disconnect scene: it says that the connection ended, then hands its next scene (the main menu) to the scene
/// loader after <see cref="nextSceneDelay"/>, so the player reads why before the menu comes back.
/// </summary>
public sealed class NetworkDisconnectSceneManager : Behaviour
{
    public SceneLoaderComponent nextSceneLoader = null!;

    public float nextSceneDelay = 2f;

    protected override void OnWake() => StartRoutine(LoadNext());

    private IEnumerator LoadNext()
    {
        if (nextSceneDelay > 0f) yield return Wait.RealSeconds(nextSceneDelay);
        SceneLoadManager.LoadScene(nextSceneLoader);
    }
}
