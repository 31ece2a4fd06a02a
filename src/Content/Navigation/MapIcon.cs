using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content.Navigation;

/// <summary>A kind of place on the maps: its colour, its legend name and a picture of its own, so the legend lists it once.</summary>
public sealed record MapIcon(Color Color, LocalizedString Name, Sprite Sprite);
