using Roadhaven.Engine.AssetManagement;

namespace Orvanta.ChatSystem;

/// <summary>A chat room's messages in the order added; they live in memory for the run and are never stored.</summary>
public abstract class ChatRoom : Asset
{
    private readonly List<Message> _messages = new();

    public event MessageCallback? OnMessageAdded;

    public event MessageCallback? OnMessageRemoved;

    public int MessageCount => _messages.Count;

    public void AddMessage(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        _messages.Add(message);
        OnMessageAdded?.Invoke(message);
    }

    public void RemoveMessage(Message message)
    {
        if (_messages.Remove(message)) OnMessageRemoved?.Invoke(message);
    }

    /// <summary>Removes the messages one by one, oldest first, telling of each.</summary>
    public void ClearMessages()
    {
        while (_messages.Count > 0)
        {
            var first = _messages[0];
            _messages.RemoveAt(0);
            OnMessageRemoved?.Invoke(first);
        }
    }

    public Message GetMessage(int index) => _messages[index];

    /// <summary>Up to <paramref name="count"/> messages after the first <paramref name="offset"/>.</summary>
    public IReadOnlyList<Message> GetMessageRange(int offset, int count) => _messages.Skip(offset).Take(count).ToArray();

    /// <summary>The last <paramref name="count"/> messages, oldest first.</summary>
    public IReadOnlyList<Message> GetMessageLast(int count) => _messages.TakeLast(count).ToArray();
}
