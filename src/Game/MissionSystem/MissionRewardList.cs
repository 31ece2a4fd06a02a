using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using System.Globalization;

namespace Orvanta.MissionSystem;

/// <summary>Shows a mission's rewards: one picture with its amount per entry, made from a template under the content rectangle.</summary>
public sealed class MissionRewardList : Behaviour
{
    private readonly List<LabeledImage> _itemInstances = new();

    /// <summary>The template of one entry; its root carries a <see cref="LabeledImage"/>.</summary>
    public ObjectTemplate itemTemplate = null!;

    public Transform content = null!;

    public IReadOnlyList<LabeledImage> ItemInstances => _itemInstances;

    /// <summary>Replaces the shown entries by one per reward, in order.</summary>
    public void Initialize(IMissionRewardItem[] rewards)
    {
        foreach (var item in _itemInstances)
            if (item.Exists()) EngineObject.Destroy(item.SceneObject);
        _itemInstances.Clear();
        foreach (var reward in rewards)
        {
            var entry = EngineObject.Instantiate<LabeledImage>(itemTemplate, content);
            if (entry is null)
            {
                Log.Error($"The reward template {itemTemplate.Name} has no labelled image; the reward {reward.Name} is not shown.", SceneObject);
                continue;
            }
            entry.SceneObject.SetActive(true);
            entry.text = reward.Amount.ToString(CultureInfo.InvariantCulture);
            entry.sprite = reward.Sprite;
            _itemInstances.Add(entry);
        }
    }
}
