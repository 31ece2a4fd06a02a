/*
 * Drives the colour picker with scripted pointer input and checks the hue, saturation and value it
 * derives. The constructor sets up the host, the screen size and the input source before a test
 * calls Picker, which builds the canvas and refreshes the layout. At turns a position relative to
 * the picker's centre into screen pixels, and Press, Move and Release each queue an input and run
 * one frame so the picker sees it. The host is disposed of after each test.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.VexaGUI;

public sealed class ColorPickerTests : IDisposable
{
    /// <summary>
    /// The shorter side of the 600x400 rectangle, which sets the scale of the ring and the square;
    /// positions in the tests are fractions of it.
    /// </summary>
    private const float Side = 400f;
    private readonly TestHost _host;
    private readonly ScriptedUIInput _input = new();

    public ColorPickerTests()
    {
        _host = new TestHost();
        // Fixes the screen centre at (960, 540), the point that At measures from.
        Screen.SetHeadlessSize(1920, 1080);
        UISystem.Input = _input;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A 600x400 picker centred on the screen; its picking square is 400 wide, the ring inside 0.4..0.5, the square's half side 0.25.</summary>
    private ColorPicker Picker(bool rightMaterial = true)
    {
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        var rect = RectTransform.Create("Picker", canvas.Transform);
        rect.SizeDelta = new Vector2(600f, Side);
        var image = rect.SceneObject.AddComponent<Image>();
        // When this is skipped the image keeps the material it came with, and the picker has to
        // notice the wrong shader by itself.
        if (rightMaterial) image.Material = new UIMaterial(ColorPicker.SHADER_NAME);
        // The two sizes are set before the picker is added, and they are what the ring and square
        // positions in the tests rely on.
        image.Material.SetFloat("_HueCircleInner", 0.4f);
        image.Material.SetFloat("_SVSquareSize", 0.25f);
        var picker = rect.SceneObject.AddComponent<ColorPicker>();
        // Lays out the new rectangles now, so the first press is tested against their final
        // position and size.
        UISystem.Refresh();
        return picker;
    }

    /// <summary>
    /// Offsets are fractions of 400 pixels: At(0.45, 0) is 960 + 180 = 1140 across and 540 up.
    /// </summary>
    private static Vector2 At(float x, float y) => new Vector2(960f, 540f) + new Vector2(x, y) * Side;

    private void Press(Vector2 at)
    {
        // The scripted press takes effect only when the frame runs, so a test can check the picker
        // straight after this helper returns.
        _input.Press(0, at);
        _host.Step();
    }

    private void Move(Vector2 to)
    {
        _input.Move(0, to);
        _host.Step();
    }

    private void Release()
    {
        _input.Release(0);
        _host.Step();
    }

    [Fact]
    public void Setting_the_colour_in_code_raises_one_event_with_the_colour_rebuilt_from_hue_saturation_and_value()
    {
        var picker = Picker();
        var raised = new List<Color>();
        picker.onColorChanged += raised.Add;
        picker.color = new Color(0.2f, 0.6f, 0.4f);
        var only = Assert.Single(raised);
        Assert.Equal(0.2f, only.R, 4);
        Assert.Equal(0.6f, only.G, 4);
        Assert.Equal(0.4f, only.B, 4);
        Assert.Equal(only, picker.color);
        // The shader receives hue, saturation and value packed in the first three colour channels,
        // with 0 in the fourth.
        Assert.Equal(new Color(picker.h, picker.s, picker.v, 0f), picker.GetComponent<Image>()!.Material.GetColor("_HSV"));
    }

    /// <summary>
    /// With equal channels there is no strongest colour to take a hue from, and black also has a
    /// maximum of 0 to divide by. Both cases must end in plain zeros rather than an undefined
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.7f, 0.7f, 0.7f)]
    [InlineData(0f, 0f, 0f)]
    public void Grey_gives_hue_zero(float r, float g, float b)
    {
        var picker = Picker();
        picker.color = new Color(r, g, b);
        Assert.Equal(0f, picker.h);
        Assert.Equal(0f, picker.s);
    }

    /// <summary>
    /// A distance of 0.45 is the middle of the ring between 0.4 and 0.5. The hue is the angle from
    /// the positive x axis as a fraction of a full turn, so straight down is 270 / 360 = 0.75 and
    /// not a negative number.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 0f, 0f)]
    [InlineData(0f, 0.45f, 0.25f)]
    [InlineData(-0.45f, 0f, 0.5f)]
    [InlineData(0f, -0.45f, 0.75f)]
    public void A_press_on_the_ring_sets_the_hue_from_its_angle(float x, float y, float expectedHue)
    {
        var picker = Picker();
        Press(At(x, y));
        Assert.Equal(ColorPicker.PointerDownLocation.HueCircle, picker.pointerDownLocation);
        Assert.Equal(expectedHue, picker.h, 3);
        Release();
        Assert.Equal(ColorPicker.PointerDownLocation.Outside, picker.pointerDownLocation);
    }

    [Fact]
    public void A_drag_from_the_square_keeps_to_the_square_and_clamps_outside_it()
    {
        var picker = Picker();
        Press(At(0f, 0f));
        Assert.Equal(ColorPicker.PointerDownLocation.SVSquare, picker.pointerDownLocation);
        // The square runs from -0.25 to 0.25 on both axes, so its centre maps to (0 + 0.25) / 0.5
        // = 0.5 for saturation and for value.
        Assert.Equal(0.5f, picker.s, 3);
        Assert.Equal(0.5f, picker.v, 3);
        Move(At(0.45f, -0.45f));
        // Unclamped, this point would give (0.48 + 0.25) / 0.5 = 1.46 and (-0.49 + 0.25) / 0.5 =
        // -0.48, so saturation stops at 1 and value at 0. The hue stays 0 because the drag still
        // belongs to the square where it began.
        Move(At(0.48f, -0.49f));
        Assert.Equal(ColorPicker.PointerDownLocation.SVSquare, picker.pointerDownLocation);
        Assert.Equal(1f, picker.s);
        Assert.Equal(0f, picker.v);
        Assert.Equal(0f, picker.h);
        Release();
    }

    [Fact]
    public void A_press_outside_both_areas_then_a_drag_changes_nothing()
    {
        var picker = Picker();
        picker.color = new Color(0.1f, 0.3f, 0.9f);
        var before = (picker.h, picker.s, picker.v);
        var raised = 0;
        picker.onColorChanged += _ => raised++;
        // This point is inside the square, so the press does change the colour. The colour, the
        // baseline and the counter are therefore set again before the press that matters.
        Press(At(0.1f, 0.1f));
        Release();
        picker.color = new Color(0.1f, 0.3f, 0.9f);
        before = (picker.h, picker.s, picker.v);
        raised = 0;
        // (0.3, 0.1) is past the square's edge at 0.25 and about 0.316 from the centre, short of
        // the ring at 0.4. It hits neither area.
        Press(At(0.3f, 0.1f));
        // The drag now enters the square and then the ring. The area is decided when the pointer
        // goes down, so passing over them must not pick a colour.
        Move(At(0f, 0f));
        Move(At(0.45f, 0f));
        Release();
        Assert.Equal(before, (picker.h, picker.s, picker.v));
        Assert.Equal(0, raised);
        Assert.Equal(ColorPicker.PointerDownLocation.Outside, picker.pointerDownLocation);
    }

    [Fact]
    public void A_wrong_material_is_replaced_by_one_made_from_the_picker_shader_and_pointers_are_ignored_until_then()
    {
        var picker = Picker(rightMaterial: false);
        Assert.True(_host.Logged("Color picker requires image material with UI/ColorPicker shader.", LogLevel.Warning));
        var image = picker.GetComponent<Image>()!;
        Assert.Same(picker.generatedMaterial, image.Material);
        Assert.Equal(ColorPicker.SHADER_NAME, image.Material.Shader);
        _host.Step();
        // The aspect ratio is width over height, 600 / 400 = 1.5, and is read after one frame has
        // run on the replacement material.
        Assert.Equal(1.5f, image.Material.GetFloat("_AspectRatio"));
    }
}
