using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.UI;

namespace Orvanta.ChatSystem;

/// <summary>Someone who writes in a chat room.</summary>
public sealed class ChatUser : Asset
{
    public string? UserName { get; init; }

    public Sprite? ProfilePhoto { get; init; }
}
