/*
 * Turns the JSON text of an input asset into a filled InputActionAsset in one pass: maps first,
 * each with its actions and then its bindings, and the control schemes last. Required fields go
 * through Text, which throws a FormatException when the string is missing, while Array,
 * OptionalText and Flag read an absent or wrongly typed property as empty, null or false. Nothing
 * is kept between calls, and a failure at any entry means no asset is returned.
 */
using System.Text.Json;

namespace Roadhaven.Engine.Input;

/// <summary>
/// Reads an input asset from the input system's JSON asset format: a name, "maps" (each with "name", "id", "actions"
/// and "bindings") and "controlSchemes" (each with "name", "bindingGroup" and "devices"). Interactions must be empty.
/// </summary>
public static class InputActionAssetJson
{
    /// <summary>Parses an asset text; malformed or unknown content throws, as the texts are part of the build.</summary>
    public static InputActionAsset Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = document.RootElement;
        var asset = new InputActionAsset(Text(root, "name"));
        foreach (var mapElement in Array(root, "maps"))
        {
            var map = asset.AddMap(Text(mapElement, "name"), OptionalText(mapElement, "id"));
            // Actions must come before bindings, because AddBinding looks up the binding's action
            // in the map and throws when it is not there yet.
            foreach (var action in Array(mapElement, "actions"))
            {
                RefuseInteractions(action);
                // A missing control type becomes an empty string here, not the "Button" that
                // AddAction uses as its default.
                map.AddAction(Text(action, "name"), ParseType(Text(action, "type")), OptionalText(action, "expectedControlType") ?? string.Empty,
                    OptionalText(action, "processors") ?? string.Empty, Flag(action, "initialStateCheck"), OptionalText(action, "id"));
            }
            foreach (var binding in Array(mapElement, "bindings"))
            {
                RefuseInteractions(binding);
                var isComposite = Flag(binding, "isComposite");
                // The result is dropped; the call makes an unknown composite name or an unused
                // parameter fail at load.
                if (isComposite) InputComposite.Parse(Text(binding, "path"));
                map.AddBinding(new InputBinding(Text(binding, "action"), Text(binding, "path"), OptionalText(binding, "name") ?? string.Empty,
                    OptionalText(binding, "processors") ?? string.Empty, OptionalText(binding, "groups") ?? string.Empty,
                    isComposite, Flag(binding, "isPartOfComposite"), OptionalText(binding, "id")));
            }
        }
        foreach (var scheme in Array(root, "controlSchemes"))
        {
            var devices = Array(scheme, "devices")
                .Select(d => new InputDeviceRequirement(Text(d, "devicePath"), Flag(d, "isOptional")))
                .ToArray();
            asset.AddControlScheme(Text(scheme, "name"), Text(scheme, "bindingGroup"), devices);
        }
        return asset;
    }

    /// <summary>
    /// The match is case-sensitive, so "button" throws.
    /// </summary>
    private static InputActionType ParseType(string type) => type switch
    {
        "Value" => InputActionType.Value,
        "Button" => InputActionType.Button,
        _ => throw new FormatException($"Unknown input action type '{type}'."),
    };

    private static void RefuseInteractions(JsonElement element)
    {
        if (!string.IsNullOrEmpty(OptionalText(element, "interactions")))
            throw new FormatException($"Interactions are not supported ('{Text(element, "name")}').");
    }

    private static IEnumerable<JsonElement> Array(JsonElement element, string name) =>
        element.TryGetProperty(name, out var array) && array.ValueKind == JsonValueKind.Array ? array.EnumerateArray() : Enumerable.Empty<JsonElement>();

    /// <summary>
    /// An empty string counts as present; only a missing or non-string property throws.
    /// </summary>
    private static string Text(JsonElement element, string name) =>
        OptionalText(element, name) ?? throw new FormatException($"An input asset entry lacks its \"{name}\".");

    private static string? OptionalText(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// Only the JSON literal true counts; the string "true" or the number 1 reads as false.
    /// </summary>
    private static bool Flag(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;
}
