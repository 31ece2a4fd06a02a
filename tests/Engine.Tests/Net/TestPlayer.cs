/*
 * Gives the network tests a component whose lists show which calls and hooks ran on one instance.
 * The constructor registers the variables and calls; their handlers append to the lists, or set
 * Username in the case of SetName. Server and clients each have their own instance, so a test
 * compares lists between sides.
 */
using Roadhaven.Engine.Net;

namespace Roadhaven.Engine.Tests.Net;

/// <summary>A networked behaviour with one of each kind of synchronised variable and remote call, recording what arrives.</summary>
internal sealed class TestPlayer : NetworkBehaviour
{
    public TestPlayer()
    {
        Username = AddSyncVar<string?>(null, (_, name) => NameHooks.Add(name));
        Buddy = AddSyncReference<TestPlayer>();
        // The order of registration sets the call index on the wire: SetName is 0, Ping 1 and
        // Announce 2. Tests that write raw messages depend on it.
        SetName = AddRemoteCall(new RemoteCall<string?>(RemoteCallKind.Command, "CmdSetName", name => Username.Value = name));
        Ping = AddRemoteCall(new RemoteCall<int>(RemoteCallKind.TargetCall, "TargetPing", TargetCalls.Add));
        Announce = AddRemoteCall(new RemoteCall<int>(RemoteCallKind.ClientCall, "RpcAnnounce", ClientCalls.Add, NetDelivery.Unreliable));
    }

    public SyncVar<string?> Username { get; }
    public SyncReference<TestPlayer> Buddy { get; }
    public RemoteCall<string?> SetName { get; }
    public RemoteCall<int> Ping { get; }
    public RemoteCall<int> Announce { get; }

    public List<string?> NameHooks { get; } = new();
    public List<int> TargetCalls { get; } = new();
    public List<int> ClientCalls { get; } = new();
    public List<string> Lifecycle { get; } = new();

    public override void OnStartServer() => Lifecycle.Add("server");
    public override void OnStartClient() => Lifecycle.Add("client");
    public override void OnStartLocalPlayer() => Lifecycle.Add("local");
    public override void OnStopLocalPlayer() => Lifecycle.Add("stop local");
}
