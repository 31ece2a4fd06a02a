using System.Globalization;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Orvanta.ChatSystem;

/// <summary>
/// Shows a room's messages, one view each made from the first template that fits the message's class, and follows the
/// room as messages come and go. Development keys feed the room: T a text, I, O and P a red, black and grey picture,
/// C clears it.
/// </summary>
public sealed class UIMessageList : Behaviour
{
    private const int ShownOnWake = 20;

    public ChatRoom? chat;
    public RectTransform? messageList;
    public MessageViewTemplate[] messageTypePrefabs = [];
    public readonly Dictionary<Message, UIMessage> messageDict = new();

    private readonly HashSet<Key> _keysDown = new();

    protected override void OnWake()
    {
        if (chat is null) return;
        chat.OnMessageAdded += AddMessage;
        chat.OnMessageRemoved += RemoveMessage;
        foreach (var message in chat.GetMessageLast(ShownOnWake)) AddMessage(message);
    }

    protected override void OnDestroyed()
    {
        if (chat is null) return;
        chat.OnMessageAdded -= AddMessage;
        chat.OnMessageRemoved -= RemoveMessage;
    }

    /// <summary>Adds a view of <paramref name="message"/>; a message no template fits is skipped with one log line.</summary>
    public void AddMessage(Message message)
    {
        var template = messageTypePrefabs.FirstOrDefault(t => t.IsCompatible(message));
        if (template is null)
        {
            Log.Warning($"The message list has no view for a {message.GetType().Name}; it is not shown.", this);
            return;
        }
        var view = Instantiate<UIMessage>(template.Template, messageList?.Transform);
        view.SetMessage(message);
        messageDict[message] = view;
    }

    public void RemoveMessage(Message message)
    {
        if (!messageDict.Remove(message, out var view)) return;
        if (view.Exists()) Destroy(view.SceneObject);
    }

    public void ClearMessages()
    {
        foreach (var view in messageDict.Values)
            if (view.Exists()) Destroy(view.SceneObject);
        messageDict.Clear();
    }

    protected override void OnFrame()
    {
        if (chat is null) return;
        if (Pressed(Key.T)) chat.AddMessage(new TextMessage { Text = Guid.NewGuid().ToString("D", CultureInfo.InvariantCulture) });
        if (Pressed(Key.I)) chat.AddMessage(new ImageMessage { Image = PlainTextures.Red });
        if (Pressed(Key.O)) chat.AddMessage(new ImageMessage { Image = PlainTextures.Black });
        if (Pressed(Key.P)) chat.AddMessage(new ImageMessage { Image = PlainTextures.LinearGray });
        if (Pressed(Key.C)) chat.ClearMessages();
    }

    private bool Pressed(Key key)
    {
        var down = InputSystem.Keyboard.IsDown(key);
        var pressed = down && !_keysDown.Contains(key);
        if (down) _keysDown.Add(key);
        else _keysDown.Remove(key);
        return pressed;
    }
}
