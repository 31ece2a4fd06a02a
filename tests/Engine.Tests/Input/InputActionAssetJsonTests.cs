/*
 * Tests turning an input action asset written as JSON into maps, actions, bindings and control
 * schemes. The good text is parsed, enabled and driven through simulated devices, so the check
 * covers what the bindings do as well as what was read. The bad texts must make Parse throw rather
 * than drop the part it cannot use.
 */
using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;

namespace Roadhaven.Engine.Tests.Input;

public sealed class InputActionAssetJsonTests
{
    /// <summary>
    /// Bindings name their action by text, and a composite entry is followed by its parts, marked
    /// isPartOfComposite. The composite has just up and right, and the Gamepad group has no scheme
    /// of that name.
    /// </summary>
    private const string Weapon = """
        {
            "name": "PlayerWeaponInputActions",
            "maps": [
                {
                    "name": "Weapon",
                    "id": "4a1d5c0e-0000-4000-8000-000000000001",
                    "actions": [
                        { "name": "Fire", "type": "Button", "id": "4a1d5c0e-0000-4000-8000-000000000002", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "Move", "type": "Value", "id": "4a1d5c0e-0000-4000-8000-000000000003", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true }
                    ],
                    "bindings": [
                        { "name": "", "id": "b1", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": "KeyboardMouse", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "b2", "path": "<Gamepad>/rightTrigger", "interactions": "", "processors": "", "groups": "Gamepad", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
                        { "name": "WASD", "id": "b3", "path": "2DVector(mode=1)", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": true, "isPartOfComposite": false },
                        { "name": "up", "id": "b4", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "right", "id": "b5", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true }
                    ]
                }
            ],
            "controlSchemes": [
                { "name": "KeyboardMouse", "bindingGroup": "KeyboardMouse", "devices": [ { "devicePath": "<Keyboard>", "isOptional": false, "isOR": false }, { "devicePath": "<Mouse>", "isOptional": false, "isOR": false } ] },
                { "name": "Xbox Controller", "bindingGroup": "Xbox Controller", "devices": [] }
            ]
        }
        """;

    [Fact]
    public void An_asset_text_builds_maps_bindings_and_schemes_that_bind_as_written()
    {
        using var host = new TestHost();
        var asset = InputActionAssetJson.Parse(Weapon);
        Assert.Equal("PlayerWeaponInputActions", asset.Name);
        // An action is found by map and name together, or by name alone as for Move below.
        var fire = asset.FindAction("Weapon/Fire", throwIfNotFound: true)!;
        Assert.Equal("4a1d5c0e-0000-4000-8000-000000000002", fire.Id);
        Assert.Equal(new[] { "KeyboardMouse", "Xbox Controller" }, asset.ControlSchemes.Select(s => s.Name));
        Assert.Equal(2, asset.ControlSchemes[0].Devices.Count);
        // Two for Fire, the composite itself and its two parts.
        Assert.Equal(5, asset.Bindings.Count());

        asset.Enable();
        // Only the trigger is pressed, so Fire is reached through its second binding, although no
        // scheme lists that group.
        InputSystem.Gamepad.RightTrigger.SetValue(1f);
        InputSystem.Keyboard.SetKey(Key.W, true);
        InputSystem.Keyboard.SetKey(Key.D, true);
        // Values set on the devices reach the actions when the host steps.
        host.Step();
        Assert.True(fire.IsPressed());
        // W and D together give both axes at full, not scaled down to length 1.
        Assert.Equal(new Vector2(1f, 1f), asset.FindAction("Move")!.ReadValue<Vector2>());
    }

    /// <summary>
    /// In turn: no asset name, an action type of PassThrough, a Hold interaction, and a 3DVector
    /// composite.
    /// </summary>
    [Theory]
    [InlineData("""{ "maps": [] }""")]
    [InlineData("""{ "name": "A", "maps": [ { "name": "M", "actions": [ { "name": "X", "type": "PassThrough" } ] } ] }""")]
    [InlineData("""{ "name": "A", "maps": [ { "name": "M", "actions": [ { "name": "X", "type": "Button", "interactions": "Hold" } ] } ] }""")]
    [InlineData("""{ "name": "A", "maps": [ { "name": "M", "actions": [ { "name": "X", "type": "Button" } ], "bindings": [ { "path": "3DVector", "action": "X", "isComposite": true } ] } ] }""")]
    public void Texts_the_input_system_cannot_honour_throw(string json)
    {
        Assert.ThrowsAny<Exception>(() => InputActionAssetJson.Parse(json));
    }
}
