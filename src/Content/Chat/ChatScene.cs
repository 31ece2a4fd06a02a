/*
 * Registers a scene that shows one chat room as a scrolling-free column of message rows on a card.
 * Build sets up the camera, canvas and list, then gives a UIMessageList the room, the list to fill
 * and one template per message type. TextView and ImageView make those templates, both starting
 * from the shared Row.
 */
using System.Numerics;
using Orvanta.ChatSystem;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Chat;

/// <summary>
/// A development scene (no build index, started with --scene) with one chat room's list view: T adds a text, I, O
/// and P a red, black and grey picture, C clears the room.
/// </summary>
public static class ChatScene
{
    public const string SceneName = "ChatListDemo";

    /// <summary>
    /// Both views take their height from this: bubble and picture are 84 - 10 = 74 high.
    /// </summary>
    private const float RowHeight = 84f;

    /// <summary>
    /// The build index is -1, so the scene is reached by its name.
    /// </summary>
    public static void Register() => Scenes.Register(SceneName, -1, _ => Build());

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>(c => c.ClearColor = UIPalette.BackgroundBottom);

        var canvas = ScreenCanvas(new SceneObject("Chat"));
        Box(Fill(canvas, "Background"), UIPalette.BackgroundBottom, 0f);
        var card = Card(canvas, "Chat", "T text   ·   I O P pictures   ·   C clear", 460f, 60f, 1000f, 960f);
        var list = Fill(card, "Messages");
        list.SceneObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 10f;
            g.ChildAlignment = TextAlignment.UpperLeft;
        });
        var room = new IndividualChat { Name = "Development Chat" };
        new SceneObject("Message List").AddComponent<UIMessageList>(l =>
        {
            l.chat = room;
            l.messageList = list;
            // Each entry pairs a message class with the template for its row; a new kind of
            // message needs its own entry here.
            l.messageTypePrefabs =
            [
                new MessageViewTemplate(typeof(TextMessage), TextView()),
                new MessageViewTemplate(typeof(ImageMessage), ImageView()),
            ];
        });
    }

    private static ObjectTemplate TextView() => new("Text Message", root =>
    {
        // Row has to run first: it adds the layout group that the view component looks up below.
        var row = Row(root);
        var bubble = Place(row, "Bubble", 0f, 0f, 820f, RowHeight - 10f);
        Box(bubble, UIPalette.Secondary, UIStyle.ControlRadius);
        var content = Text(Fill(bubble, "Text", 16f), string.Empty, UIStyle.Body, UIPalette.Text);
        root.AddComponent<UITextMessage>(v =>
        {
            v.content = content;
            v.layoutGroup = row.SceneObject.GetComponent<HorizontalLayoutGroup>();
        });
    });

    private static ObjectTemplate ImageView() => new("Image Message", root =>
    {
        var row = Row(root);
        // The frame is 84 * 1.6 = 134.4 wide and 74 high, whatever the proportions of the picture
        // put in it.
        var frame = Place(row, "Picture", 0f, 0f, RowHeight * 1.6f, RowHeight - 10f);
        var image = frame.SceneObject.AddComponent<RawImage>();
        root.AddComponent<UIImageMessage>(v =>
        {
            v.image = image;
            v.layoutGroup = row.SceneObject.GetComponent<HorizontalLayoutGroup>();
        });
    });

    /// <summary>
    /// Turns the template's root itself into the row, so the returned transform and root belong to
    /// the same object.
    /// </summary>
    private static RectTransform Row(SceneObject root)
    {
        var row = root.AddComponent<RectTransform>();
        row.SizeDelta = new Vector2(936f, RowHeight);
        root.AddComponent<HorizontalLayoutGroup>(g => g.ChildAlignment = TextAlignment.UpperLeft);
        return row;
    }
}
