using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>
/// The list of store cards, one per catalogue vehicle in catalogue order. Closing it selects the stored vehicle again,
/// so browsing never changes what the player drives.
/// </summary>
public sealed class PlayerVehicleSelectionPanel : Behaviour
{
    /// <summary>Whether <see cref="item"/> is only a pattern kept out of the scene; otherwise the sample card is hidden.</summary>
    public bool isItemTemplate;

    /// <summary>The sample card placed in the scene, if any.</summary>
    public SceneObject? item;

    /// <summary>Builds one card; its root carries a <see cref="PlayerVehicleSelectButton"/>.</summary>
    public ObjectTemplate? itemTemplate;

    /// <summary>The rectangle that receives the cards.</summary>
    public RectTransform? content;

    protected override void OnWake()
    {
        if (!isItemTemplate) item?.SetActive(false);
        if (itemTemplate is null || content is null)
        {
            Log.Error("The vehicle selection panel has no card template or no content to fill.", this);
            return;
        }
        foreach (var vehicle in PlayerVehicleSettings.GetAvailableVehicleDatas())
        {
            var card = Instantiate<PlayerVehicleSelectButton>(itemTemplate, content.Transform);
            card.Initialize(vehicle);
            card.SceneObject.SetActive(true);
        }
    }

    protected override void OnDestroyed() => PlayerVehicleSettings.LoadSelection();
}
