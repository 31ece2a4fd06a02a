using System.Numerics;

namespace Orvanta.TransportSystem;

/// <summary>Something a transporter can move, and who pays for it.</summary>
public interface ITransportable
{
    ITransportInvoicePayer? InvoicePayer { get; }

    Vector3 Position { get; }

    Quaternion Rotation { get; }

    /// <summary>Moves it to the pose at once.</summary>
    void Transport(Vector3 position, Quaternion rotation);
}
