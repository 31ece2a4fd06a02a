using _Project;
using Orvanta.AudioSystem;
using Orvanta.TagSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.UI;

/// <summary>
/// An online pick-up that lives on the server: the server collects it once, whatever touches it, and destroys it on
/// the network; only the collecting player's client plays the effect and grants the prize.
/// </summary>
public sealed class NetworkLootBox : NetworkBehaviour
{
    /// <summary>The tag that marks online boxes for the online cars' detectors.</summary>
    public static readonly Tag LootBoxTag = new();

    public TagComponent? tagComponent;
    public AudioType? collectAudio;
    public Sprite? prizeIcon;
    public string? prizeText;
    public SceneObject? prizeGUI;
    public Image? prizeIconGUI;
    public Label? prizeTextGUI;
    public readonly UIEvent onCollect = new();

    /// <summary>Called on the server once the box was collected and destroyed.</summary>
    public Action? onServerCollect;

    private readonly RemoteCall _collectOnClient;

    public NetworkLootBox() =>
        _collectOnClient = AddRemoteCall(new RemoteCall(RemoteCallKind.TargetCall, "TargetCollectOnClient", OnCollectOnClient));

    /// <summary>On the server: whether the box was collected already (it goes at the end of the frame).</summary>
    public bool IsCollected { get; private set; }

    protected override void OnWake() =>
        LootBoxPrizeEffect.Prepare(tagComponent, LootBoxTag, prizeGUI, prizeIconGUI, prizeIcon, prizeTextGUI, prizeText);

    /// <summary>On the server: destroys the box on the network and reports the collection; a second call does nothing.</summary>
    public void CollectOnServer()
    {
        if (!IsServer)
        {
            Log.Warning($"CollectOnServer on {Name} was ignored: only the server collects an online loot box.", this);
            return;
        }
        if (IsCollected) return;
        IsCollected = true;
        NetworkObject!.Server!.Destroy(NetworkObject);
        onServerCollect?.Invoke();
    }

    /// <summary>On the server: tells the client of <paramref name="conn"/> that it collected this box.</summary>
    public void CollectOnClient(NetworkConnection conn) => _collectOnClient.SendTo(conn);

    private void OnCollectOnClient()
    {
        SceneObject.SetActive(false);
        onCollect.Invoke();
        if (collectAudio is not null) AudioManager.GetSoundSource(collectAudio).Play();
        // The network destroys the box itself; the panel, detached from it, goes once it has faded.
        var panel = prizeGUI;
        LootBoxPrizeEffect.Play(Transform, panel, () =>
        {
            if (panel.Exists()) Destroy(panel);
            if (collectAudio is not null) AudioManager.DestroySoundSource(collectAudio);
        });
    }
}
