using System.Globalization;
using Orvanta.AudioSystem;
using Orvanta.MissionSystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;

/// <summary>
/// A delivery: hitching the waiting trailer starts it, unhitching exits it, and towing the trailer into the destination
/// completes it, unhitches the trailer and shows what was delivered. Offered once its required missions are done.
/// </summary>
public sealed class CargoMission : MissionBehaviour
{
    private Rigidbody? _trailerRigidbody;
    private VehicleController? _truck;
    private bool _missingPriceLogged;

    /// <summary>The delivery being driven; none when none is.</summary>
    public static CargoMission? ActiveMission { get; private set; }

    public Mission[] requiredMissions = [];
    public AudioType? completeAudio;
    public SceneObject infoBox = null!;
    public Label productText = null!;
    public Label priceText = null!;
    public CargoDestination destination = null!;
    public Trailer trailer = null!;

    public Sprite? Icon { get; set; }

    public LocalizedString ProductName { get; set; } = new(string.Empty, string.Empty);

    /// <summary>The trailer's mass in kilograms, its cargo included.</summary>
    public float Weight => _trailerRigidbody?.Mass ?? 0f;

    /// <summary>What the delivery pays: the first reward entry; 0, logged once, when it has none.</summary>
    public int Price
    {
        get
        {
            var rewards = GetComponent<MissionRewards>()?.GetAllRewardItems() ?? [];
            if (rewards.Length > 0) return rewards[0].Amount;
            if (!_missingPriceLogged)
                Log.Warning($"The delivery {SceneObject.Name} has no reward entries: it pays nothing.", SceneObject);
            _missingPriceLogged = true;
            return 0;
        }
    }

    protected override void OnMissionInitialize()
    {
        base.OnMissionInitialize();
        destination.SceneObject.SetActive(false);
        destination.OnCargoReceived += CompleteMission;
        _trailerRigidbody = trailer.GetComponent<Rigidbody>();
        trailer.OnAttach += OnTrailerAttach;
        trailer.OnDetach += OnTrailerDetach;
        infoBox.Transform.SetParent(trailer.AttachPoint ?? trailer.Transform, worldPositionStays: false);
        infoBox.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        UpdateInfoBox();
        LocalizationManager.OnLocaleChange += UpdateInfoBox;
    }

    public void UpdateInfoBox()
    {
        productText.Text = ProductName.GetLocalizedString() + " (" + Weight.ToString("N0", CultureInfo.CurrentCulture) + "kg)";
        priceText.Text = Price.ToString("N0", CultureInfo.CurrentCulture);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Loads enabled after this delivery was set up have added their mass by now: weigh the trailer again.
        UpdateInfoBox();
        foreach (var required in requiredMissions) required.OnCompleteChanged += UpdateVisibilityState;
        UpdateVisibilityState();
    }

    /// <summary>Hidden until every required mission is done, and for good once this one is saved as done.</summary>
    public void UpdateVisibilityState()
    {
        if (requiredMissions.Length > 0 && !requiredMissions.All(m => m.IsCompleted()))
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(!IsCompleted);
    }

    private void OnTrailerAttach(TrailerHitch hitch)
    {
        StartMission();
        _truck = hitch.Vehicle;
        destination.SetTransportTruck(_truck);
    }

    private void OnTrailerDetach(TrailerHitch hitch)
    {
        ExitMission();
        destination.SetTransportTruck(null);
        _truck = null;
    }

    protected override void OnMissionStart()
    {
        base.OnMissionStart();
        infoBox.SetActive(false);
        destination.SceneObject.SetActive(true);
        ActiveMission = this;
        ViewportManager.LoadScreen<CargoMissionScreen>(null);
    }

    protected override void OnMissionExit()
    {
        base.OnMissionExit();
        if (!IsCompleted) infoBox.SetActive(true);
        destination.SceneObject.SetActive(false);
        ViewportManager.UnloadScreen<CargoMissionScreen>();
        if (ActiveMission == this) ActiveMission = null;
        UpdateVisibilityState();
    }

    protected override void OnFrame()
    {
        if (!trailer.IsAttached && trailer.Vehicle is { } own) own.Input.Handbrake = 1f;
    }

    protected override void OnMissionComplete()
    {
        base.OnMissionComplete();
        if (completeAudio is not null) AudioManager.GetSoundSource(completeAudio).Play();
        _truck?.TrailerHitch?.Detach();
        ViewportManager.LoadViewport(Viewport.Create<CargoMissionCompleteScreen>(0, false), true, () =>
        {
            if (ViewportManager.TryGetScreen<CargoMissionCompleteScreen>(out var screen)) screen.SetCargoMission(this);
        });
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LocalizationManager.OnLocaleChange -= UpdateInfoBox;
        foreach (var required in requiredMissions) required.OnCompleteChanged -= UpdateVisibilityState;
    }

    [RunStateReset]
    private static void ResetActiveMission() => ActiveMission = null;
}
