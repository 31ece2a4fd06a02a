/*
 * Checks that the map legend lists icons, not markers. Four markers with two icons are added, the
 * table builds its rows from a template under the content transform, and the test reads the rows
 * back. Removing the single marker of one icon must then take that icon's row away. xunit makes a
 * new instance of the class per test, so the host is created with the field and disposed with the
 * instance.
 */
using Orvanta.MinimapSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.MinimapSystem;

public sealed class MinimapMarkTableTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_legend_has_a_row_per_icon_with_the_first_markers_colour_and_name_and_follows_markers_leaving()
    {
        var fuel = Sprite.Create(new Texture2D(2, 2, "Fuel"));
        var wash = Sprite.Create(new Texture2D(2, 2, "Wash"));
        var content = RectTransform.Create("Rows", (Transform?)null);
        var table = new SceneObject("Legend").AddComponent<MinimapMarkTable>(t =>
        {
            t.content = content;
            // Each row gets its own image and name components, and the item must be given both,
            // since the table fills the row through them.
            t.itemTemplate = new ObjectTemplate("Row", root =>
            {
                var image = root.AddComponent<Image>();
                var name = root.AddComponent<LocalizeStringEvent>();
                root.AddComponent<MinimapMarkTableItem>(r =>
                {
                    r.iconImage = image;
                    r.nameString = name;
                });
            });
        });
        // Order matters: the red marker comes first, so the shared fuel row takes its colour and
        // name from this one.
        Marker(fuel, Color.Red, "first");
        Marker(fuel, Color.Green, "second");
        Marker(fuel, Color.Blue, "third");
        var washMarker = Marker(wash, Color.White, "wash");
        _host.Step();

        Assert.Equal(2, table.Items.Count);
        Assert.Same(fuel, table.Items[0].iconImage!.Sprite);
        Assert.Equal(Color.Red, table.Items[0].iconImage!.Color);
        Assert.Equal("first", table.Items[0].nameString!.StringReference.Key);
        Assert.Same(wash, table.Items[1].iconImage!.Sprite);

        washMarker.SetActive(false);
        // No step comes between, so the table reacts as soon as the marker is hidden.
        Assert.Single(table.Items);
        // A removed row may still be listed as a child while inactive or destroyed, so just the
        // live rows are counted.
        Assert.Single(content.Transform.Children, c => c.SceneObject.ActiveSelf && !c.SceneObject.IsDestroyed);
    }

    private static SceneObject Marker(Sprite icon, Color color, string name)
    {
        var marker = new SceneObject(name);
        marker.AddComponent<MinimapMarker>(m =>
        {
            m.Icon = icon;
            m.IconColor = color;
            m.MarkerName = new LocalizedString("Maps", name);
        });
        return marker;
    }
}
