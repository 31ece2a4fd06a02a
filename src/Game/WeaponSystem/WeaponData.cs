using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.WeaponSystem;

/// <summary>A weapon as data: its icon, the template that is carried and fired, and the one menus show.</summary>
public sealed class WeaponData : Asset
{
    public WeaponData(string name) : base(name)
    {
    }

    public AssetRef<Sprite> Sprite { get; init; }

    /// <summary>The weapon's object template, carried and fired.</summary>
    public AssetRef<ObjectTemplate> Template { get; init; }

    /// <summary>The template shown in menus.</summary>
    public AssetRef<ObjectTemplate> PreviewTemplate { get; init; }
}
