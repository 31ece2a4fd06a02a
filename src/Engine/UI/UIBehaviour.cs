using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>A behaviour of an interface object; it makes sure its object has a <see cref="UI.RectTransform"/>.</summary>
public abstract class UIBehaviour : Behaviour
{
    private RectTransform? _rect;

    /// <summary>The object's rectangle, added when it has none yet.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (_rect is null || _rect.IsDestroyed)
                _rect = SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
            return _rect;
        }
    }

    /// <inheritdoc />
    protected internal override void OnWake() => _ = RectTransform;
}
