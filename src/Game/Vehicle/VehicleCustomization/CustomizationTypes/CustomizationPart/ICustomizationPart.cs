using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>A part a customisation group can choose: its identifier, its picture in the stores and its shown name.</summary>
public interface ICustomizationPart
{
    string Identifier { get; }

    Sprite? Preview { get; }

    LocalizedString Name { get; }
}
