/*
 * Builds a TestHost whose content is a small, fixed set of settings assets, and scene objects with
 * switches to try against them. Host passes Register on as the host's content callback, so the
 * assets are registered when the host asks for its content, not when the options are filled in.
 * The assets refer to one another by string: an option names a row of the "Settings" table or the
 * key of a quality level, so a key has to be changed in each place that uses it. Switch registers
 * nothing itself and builds its object separately from the assets.
 */
using Orvanta.VexaGUI;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Quality;

namespace Roadhaven.Game.Tests.VexaGUI.Settings;

/// <summary>Settings assets, two languages and three quality levels, as content would register them.</summary>
internal static class SettingsFixture
{
    public static TestHost Host(Action? before = null, string? dataFolder = null) => new(o =>
    {
        o.DataFolder = dataFolder;
        o.RegisterContent = () => Register(before);
    });

    private static void Register(Action? before)
    {
        var english = new Locale("en", "English");
        var german = new Locale("de", "Deutsch");
        var table = new StringTable("Settings")
            .Set("fps_30", ("en", "30 FPS"), ("de", "30 BpS"))
            .Set("fps_60", ("en", "60 FPS"), ("de", "60 BpS"))
            .Set("low", ("en", "Low"), ("de", "Niedrig"))
            .Set("high", ("en", "High"), ("de", "Hoch"));
        Resources.Register(new LocalizationSettings { Locales = { english, german }, Tables = { table } });
        // The names shown for the languages are given here, while the Locale instances are the
        // same two that LocalizationSettings received, so a choice made here refers to a
        // registered locale.
        Resources.Register(new LocaleSettings
        {
            Locales = [new LocaleInfo { Name = "English", Locale = english }, new LocaleInfo { Name = "Deutsch", Locale = german }],
        });
        Resources.Register(new FrameRateSettings
        {
            InitialOption = "30",
            Options = [Rate("30", 30, "fps_30"), Rate("60", 60, "fps_60")],
        });
        Resources.Register(new QualityLevelTable
        {
            Levels =
            {
                new("low", new RenderPipelineAsset("Low") { DrawDistance = 100f, MaxLights = 1 }),
                new("medium", new RenderPipelineAsset("Medium")),
                new("high", new RenderPipelineAsset("High")) { IsDefault = true },
            },
        });
        // Offers two of the three levels registered above: "medium" has neither an option here nor
        // a row in the string table, so option index 1 ("high") is level index 2.
        Resources.Register(new QualityLevelSettings
        {
            Options = [new QualityLevel { Key = "low", DisplayText = new("Settings", "low") }, new QualityLevel { Key = "high", DisplayText = new("Settings", "high") }],
        });
        Resources.Register(new RenderScaleSettings
        {
            InitialOption = "full",
            Options = [new RenderScale { Key = "full", Value = 1f }, new RenderScale { Key = "three_quarters", Value = 0.75f }],
        });
        Resources.Register(new VehiclePedalTypeSettings
        {
            InitialType = "gradual",
            Types = [new VehiclePedalType { Key = "buttons" }, new VehiclePedalType { Key = "gradual" }],
        });
        // Runs last, when the fixture's own assets are already registered, so a caller can add to
        // them before Register returns; null adds nothing.
        before?.Invoke();
    }

    /// <summary>
    /// The text is a key into the "Settings" table, not the wording: Rate("30", 30, "fps_30") reads
    /// "30 FPS" in English and "30 BpS" in German.
    /// </summary>
    private static FrameRate Rate(string key, int limit, string text) => new() { Key = key, Limit = limit, DisplayText = new("Settings", text) };

    /// <summary>An object with a value switch (and its pagination) and a setting switch, added in the order asked.</summary>
    public static (MultiSwitch Values, T Setting) Switch<T>(bool valueSwitchFirst) where T : Behaviour, new()
    {
        var holder = new SceneObject("Switch");
        var pagination = holder.AddComponent<Pagination>(p => p.itemTemplate = new ObjectTemplate("Dot", root => root.AddComponent<PaginationItem>()));
        MultiSwitch? values = null;
        // A local function, so that the same switch can be added on either side of the setting
        // component and a test can cover both orders.
        void AddValues() => values = holder.AddComponent<MultiSwitch>(m =>
        {
            m.pagination = pagination;
            // These values match no key registered above, so a test can tell whether the setting
            // has replaced them.
            m.values = ["editor default", "other"];
        });
        if (valueSwitchFirst) AddValues();
        var setting = holder.AddComponent<T>();
        if (!valueSwitchFirst) AddValues();
        // Exactly one of the two conditions called AddValues, so values is set here in both
        // orders.
        return (values!, setting);
    }
}
