using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Orvanta.TransportSystem;

/// <summary>
/// Makes an object transportable: a transport moves <see cref="root"/>. A root with a rigid body is teleported, which
/// also stops it, so a towed vehicle arrives standing still.
/// </summary>
public sealed class Transportable : Behaviour, ITransportable
{
    public Transform? root;

    public ITransportInvoicePayer? InvoicePayer { get; private set; }

    public Vector3 Position => Root.Position;

    public Quaternion Rotation => Root.Rotation;

    public void SetInvoicePayer(ITransportInvoicePayer? payer) => InvoicePayer = payer;

    public void Transport(Vector3 position, Quaternion rotation)
    {
        var body = Root.SceneObject.GetComponent<Rigidbody>();
        if (body.Exists()) body!.Teleport(position, rotation);
        else Root.SetPositionAndRotation(position, rotation);
    }

    private Transform Root => root.Exists() ? root! : Transform;
}
