/*
 * Fills the resource registry with the choices a player gets for language, frame rate, quality,
 * render scale and controls. The texts are registered first, because the language entries read the
 * locales created there, and the screen and scene that offer the choices come last. Apart from the
 * languages, an option pairs a key with a reference to a translated label, so a new option also
 * needs its text in SettingsTexts.
 */
using Orvanta.VexaGUI;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Quality;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content;

/// <summary>The player settings: languages, frame rates, quality levels with their render pipelines, render scales and control layouts.</summary>
public static class PlayerSettingsContent
{
    /// <summary>Registers the settings assets, then the settings screen and the language menu.</summary>
    public static void Register()
    {
        SettingsTexts.Register();
        Resources.Register(new LocaleSettings
        {
            Locales =
            [
                Language(SettingsTexts.English),
                Language(SettingsTexts.German),
                Language(SettingsTexts.Turkish),
            ],
        });
        // InitialOption repeats the Key of one entry in Options, as it does for the render scale,
        // so renaming that key means changing both. The unlimited entry carries a Limit of 0.
        Resources.Register(new FrameRateSettings
        {
            DisableOnEditor = false,
            InitialOption = "60",
            Options = [Rate("30", 30, "fps_30"), Rate("60", 60, "fps_60"), Rate("unlimited", 0, "fps_unlimited")],
        });
        // The keys are what the settings store under "quality_level", so they stay as they are.
        Resources.Register(new QualityLevelTable
        {
            Levels =
            {
                // Low draws only what is near, with one light, no highlights and sharp texture pixels; High draws everything smoothly.
                new QualityLevelDefinition("low", new RenderPipelineAsset("LowPipeline") { DrawDistance = 120f, MaxLights = 1, SpecularHighlights = false, SmoothTextures = false, Multisampling = false }),
                new QualityLevelDefinition("medium", new RenderPipelineAsset("MediumPipeline") { DrawDistance = 350f, MaxLights = 2 }),
                new QualityLevelDefinition("high", new RenderPipelineAsset("HighPipeline")) { IsDefault = true },
            },
        });
        // These keys repeat the ones in the table above; a level added or renamed there has to
        // change here and in the quality texts as well.
        Resources.Register(new QualityLevelSettings { Options = [Quality("low"), Quality("medium"), Quality("high")] });
        Resources.Register(new RenderScaleSettings
        {
            InitialOption = "100",
            Options = [Scale("50", 0.5f), Scale("75", 0.75f), Scale("100", 1f)],
        });
        Resources.Register(new VehiclePedalTypeSettings
        {
            InitialType = "buttons",
            Types = [new VehiclePedalType { Key = "buttons", DisplayText = SettingsTexts.Text("pedal_buttons") }, new VehiclePedalType { Key = "gradual", DisplayText = SettingsTexts.Text("pedal_gradual") }],
        });
        Resources.Register(new VehicleSteeringTypeSettings
        {
            InitialType = "buttons",
            Types =
            [
                new VehicleSteeringType { Key = "buttons", DisplayText = SettingsTexts.Text("steer_buttons") },
                new VehicleSteeringType { Key = "wheel", DisplayText = SettingsTexts.Text("steer_wheel") },
                new VehicleSteeringType { Key = "tilt", DisplayText = SettingsTexts.Text("steer_tilt") },
            ],
        });
        SettingsScreens.Register();
        SettingsScene.Register();
    }

    /// <summary>
    /// The sprite spans the whole icon, 48 × 32 for the drawn flags. A locale without an icon gets
    /// a null Icon instead of a sprite.
    /// </summary>
    private static LocaleInfo Language(Locale locale) => new()
    {
        Name = locale.Name,
        Locale = locale,
        Icon = locale.Icon is { } icon ? new Sprite(icon, new RectBounds(0f, 0f, icon.Width, icon.Height)) : null,
    };

    private static FrameRate Rate(string key, int limit, string text) => new() { Key = key, Limit = limit, DisplayText = SettingsTexts.Text(text) };

    /// <summary>
    /// The label's key is built from the option's key: "low" refers to "quality_low", so that entry
    /// has to exist in SettingsTexts.
    /// </summary>
    private static QualityLevel Quality(string key) => new() { Key = key, DisplayText = SettingsTexts.Text("quality_" + key) };

    /// <summary>
    /// The key is the percentage and the value its fraction: "75" goes with 0.75 and the label
    /// "scale_75".
    /// </summary>
    private static RenderScale Scale(string key, float value) => new() { Key = key, Value = value, DisplayText = SettingsTexts.Text("scale_" + key) };
}
