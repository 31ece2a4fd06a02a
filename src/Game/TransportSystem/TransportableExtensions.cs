using System.Numerics;

namespace Orvanta.TransportSystem;

public static class TransportableExtensions
{
    /// <summary>Moves the transportable to <paramref name="position"/>, keeping its rotation.</summary>
    public static void Transport(this ITransportable transportable, Vector3 position) =>
        transportable.Transport(position, transportable.Rotation);
}
