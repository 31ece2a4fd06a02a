using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Dunmere;

/// <summary>A playable character: its avatar, the template that plays and the template that menus show.</summary>
public sealed class CharacterData : Asset
{
    public CharacterData(string name) : base(name)
    {
    }

    public AssetRef<Sprite> Avatar { get; init; }

    /// <summary>The playable character's object template.</summary>
    public AssetRef<ObjectTemplate> Template { get; init; }

    /// <summary>The template shown in menus.</summary>
    public AssetRef<ObjectTemplate> PreviewTemplate { get; init; }
}
