using Roadhaven.Engine.Localization;

namespace Orvanta.UpgradeSystem;

/// <summary>A vehicle upgrade: its identifier and shown name.</summary>
public interface IUpgrade
{
    string Identifier { get; }

    LocalizedString Name { get; }
}
