/*
 * Covers chat rooms and the list that displays them. A room stores messages in order and raises
 * events on adding and removing; the list listens to those events, picks a view template by the
 * message's class and keeps a dictionary from message to view. The tests check the room alone,
 * then the list following it, and finally the development keys that fill and clear the room
 * through the list.
 */
using Orvanta.ChatSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.ChatSystem;

public sealed class ChatTests
{
    /// <summary>
    /// The view needs its label assigned here, since the tests read the shown text back through the
    /// view's content.
    /// </summary>
    private static readonly ObjectTemplate s_textView = new("Text Message", root =>
    {
        var label = root.AddComponent<Label>();
        root.AddComponent<UITextMessage>(v => v.content = label);
    });

    private static readonly ObjectTemplate s_imageView = new("Image Message", root =>
    {
        var image = root.AddComponent<RawImage>();
        root.AddComponent<UIImageMessage>(v => v.image = image);
    });

    /// <summary>
    /// Has no entry among the view templates, so it stands for a message the list cannot show.
    /// </summary>
    private sealed class VoiceMessage : Message;

    [Fact]
    public void A_room_keeps_its_messages_in_order_and_tells_of_each_added_and_removed()
    {
        var room = new IndividualChat();
        var log = new List<string>();
        room.OnMessageAdded += m => log.Add("+" + ((TextMessage)m).Text);
        room.OnMessageRemoved += m => log.Add("-" + ((TextMessage)m).Text);
        var messages = Enumerable.Range(0, 5).Select(i => new TextMessage { Text = i.ToString(System.Globalization.CultureInfo.InvariantCulture) }).ToArray();
        foreach (var message in messages) room.AddMessage(message);

        room.RemoveMessage(messages[1]);
        // Removing a message that is already gone changes nothing and raises no event: the log
        // below holds "-1" once.
        room.RemoveMessage(messages[1]);
        Assert.Equal(["0", "2", "3", "4"], room.GetMessageRange(0, 10).Select(Text));
        // The arguments are a start index and a count, so (2, 2) yields the third and fourth
        // messages. The call above asks for 10 and gets the 4 that exist.
        Assert.Equal(["3", "4"], room.GetMessageRange(2, 2).Select(Text));
        Assert.Equal(["2", "3", "4"], room.GetMessageLast(3).Select(Text));
        Assert.Equal("3", Text(room.GetMessage(2)));
        room.ClearMessages();

        Assert.Equal(0, room.MessageCount);
        // Clearing raises a removal for each remaining message, oldest first.
        Assert.Equal("+0 +1 +2 +3 +4 -1 -0 -2 -3 -4", string.Join(" ", log));
    }

    [Fact]
    public void The_list_shows_the_last_twenty_follows_the_room_and_skips_a_message_no_view_fits_with_one_log_line()
    {
        using var host = new TestHost();
        var room = new IndividualChat();
        // With 25 messages and a limit of 20, the first five get no view and the top one shows
        // "m5".
        for (var i = 0; i < 25; i++) room.AddMessage(new TextMessage { Text = "m" + i });
        var list = List(room);

        Assert.Equal(20, list.messageDict.Count);
        Assert.Equal("m5", ((UITextMessage)list.messageList!.Transform.Children[0].GetComponent<UIMessage>()!).content!.Text);

        var picture = new ImageMessage { Image = PlainTextures.Red };
        room.AddMessage(picture);
        room.AddMessage(new VoiceMessage());
        Assert.Same(PlainTextures.Red, ((UIImageMessage)list.messageDict[picture]).image!.Texture);
        // The limit applies to the first fill: the picture makes 21 views without pushing out an
        // older one. The voice message adds none and logs one warning.
        Assert.Equal(21, list.messageDict.Count);
        Assert.Single(host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("no view for a VoiceMessage"));

        room.RemoveMessage(picture);
        // The room still holds messages without a view, namely the five oldest and the voice
        // message. Their removal must pass through the list without failing.
        room.ClearMessages();
        host.Step();
        Assert.Empty(list.messageDict);
        Assert.Empty(list.messageList.Transform.Children);
    }

    /// <summary>
    /// A view is bound to one message class. Setting another throws, while IsCompatible lets a
    /// caller ask beforehand without an exception.
    /// </summary>
    [Fact]
    public void A_view_given_a_message_of_another_class_throws()
    {
        using var host = new TestHost();
        var view = EngineObject.Instantiate<UITextMessage>(s_textView);

        Assert.Throws<NotCompatibleMessageTypeException>(() => view.SetMessage(new ImageMessage()));
        Assert.False(view.IsCompatible(new VoiceMessage()));
    }

    [Fact]
    public void The_development_keys_add_texts_and_pictures_and_clear_the_room()
    {
        using var host = new TestHost();
        var room = new IndividualChat();
        var list = List(room);
        host.Step();

        foreach (var key in new[] { Key.T, Key.I, Key.O, Key.P, Key.T })
        {
            InputSystem.Keyboard.SetKey(key, true);
            host.Step();
            // The key stays down for a second frame, so a handler that reacted to holding rather
            // than pressing would add the message twice and break the count of 5.
            host.Step();
            InputSystem.Keyboard.SetKey(key, false);
            host.Step();
        }

        Assert.Equal(5, room.MessageCount);
        Assert.True(Guid.TryParse(Text(room.GetMessage(0)), out _));
        // The texts are freshly made GUID strings, so two presses of T must differ.
        Assert.NotEqual(Text(room.GetMessage(0)), Text(room.GetMessage(4)));
        Assert.Equal([PlainTextures.Red, PlainTextures.Black, PlainTextures.LinearGray], room.GetMessageRange(1, 3).Select(m => ((ImageMessage)m).Image));
        Assert.All(room.GetMessageRange(0, 5), m => Assert.Null(m.Owner));
        Assert.Equal(5, list.messageDict.Count);

        InputSystem.Keyboard.SetKey(Key.C, true);
        host.Step();
        Assert.Equal(0, room.MessageCount);
        Assert.Empty(list.messageDict);
    }

    /// <summary>
    /// Wires a list to the room with templates for text and image messages. Messages added to the
    /// room before this call are picked up as well.
    /// </summary>
    private static UIMessageList List(ChatRoom room)
    {
        // The cast settles which overload of Create is meant, which a bare null might leave open.
        var holder = RectTransform.Create("Messages", (Transform?)null);
        return new SceneObject("Message List").AddComponent<UIMessageList>(l =>
        {
            l.chat = room;
            l.messageList = holder;
            l.messageTypePrefabs = [new MessageViewTemplate(typeof(TextMessage), s_textView), new MessageViewTemplate(typeof(ImageMessage), s_imageView)];
        });
    }

    /// <summary>
    /// Throws on a message that is not a text, so a wrong class in the room fails the test at once.
    /// </summary>
    private static string Text(Message message) => ((TextMessage)message).Text;
}
