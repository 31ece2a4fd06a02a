/*
 * Checks the values that editor attributes carry and the one behaviour tested here, a button
 * attribute that calls a method by name. The attributes are built directly with new, so no editor
 * or host is needed.
 */
using Orvanta.EditorToolkit.Attributes;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Tests.Foundation.EditorToolkit;

public class AttributeTests
{
    /// <summary>
    /// Each row pairs a message attribute with its expected text colour and background colour, in
    /// the order of the test's parameters.
    /// </summary>
    public static TheoryData<MessageBase, Color, Color> Messages => new()
    {
        { new MessageAttribute("m"), new Color(1f, 1f, 1f), new Color(0.19f, 0.19f, 0.19f) },
        { new WarningMessageAttribute("m"), new Color(0f, 0f, 0f), new Color(0.97f, 0.71f, 0.19f) },
        { new InfoMessageAttribute("m"), new Color(0f, 0f, 0f), new Color(0.19f, 0.69f, 0.87f) },
        { new DangerMessageAttribute("m"), new Color(0f, 0f, 0f), new Color(0.97f, 0.26f, 0.26f) },
        { new SuccessMessageAttribute("m"), new Color(0f, 0f, 0f), new Color(0f, 0.76f, 0.31f) },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Message_kinds_carry_their_colours(MessageBase message, Color text, Color background)
    {
        Assert.Equal(text, message.TextColor);
        Assert.Equal(background, message.BackgroundColor);
        Assert.Equal("m", message.Message);
    }

    private sealed class Panel
    {
        public int Resets { get; private set; }

        /// <summary>
        /// Private on purpose of the test: the button must find it by name, and adding the argument
        /// shows whether 3 arrived.
        /// </summary>
        private void Reset(int times) => Resets += times;
    }

    [Fact]
    public void Inspector_button_calls_a_private_method_with_its_parameters_and_defaults_to_the_top()
    {
        var button = new InspectorButtonAttribute("Reset", "Reset", 3);
        var panel = new Panel();

        button.Invoke(panel);

        Assert.Equal(3, panel.Resets);
        Assert.Equal(InspectorButtonPosition.Up, button.Position);
        // No method called Missing exists on Panel, so the lookup must end in an ArgumentException
        // instead of passing silently.
        Assert.Throws<ArgumentException>(() => new InspectorButtonAttribute("Go", "Missing").Invoke(panel));
    }

    [Fact]
    public void Drop_down_sources_are_told_apart()
    {
        Assert.Equal(new[] { "a", "b" }, new StringArrayEnumAttribute(new[] { "a", "b" }).values);
        // A type with a member name counts as a static source, a name alone as a dynamic one. This
        // class has no member called Names, so setting these flags must not depend on finding it.
        Assert.True(new StringArrayEnumAttribute(typeof(AttributeTests), "Names").IsStaticDynamic);
        Assert.True(new StringArrayEnumAttribute("Names").IsDynamic);
        Assert.Equal(ReadOnlyType.All, new ReadOnlyAttribute().Type);
    }
}
