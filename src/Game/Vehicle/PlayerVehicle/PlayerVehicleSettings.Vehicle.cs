using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

public sealed partial class PlayerVehicleSettings
{
    /// <summary>One catalogue entry: the vehicle's data and its three object templates.</summary>
    public sealed class Vehicle
    {
        public PlayerVehicleData? Data { get; init; }

        /// <summary>The ready-to-drive vehicle.</summary>
        public AssetRef<ObjectTemplate> NormalTemplate { get; init; }

        /// <summary>The networked vehicle, used online.</summary>
        public AssetRef<ObjectTemplate> NetworkTemplate { get; init; }

        /// <summary>The showroom preview.</summary>
        public AssetRef<ObjectTemplate> PreviewTemplate { get; init; }

        public override string ToString() => Data?.ToString() ?? "(no data)";
    }
}
