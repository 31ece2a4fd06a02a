/*
 * Checks how the selected vehicle is chosen, changed, stored and restored, and how ownership is
 * stored. The selection in PlayerVehicleSettings and the key in TovikDB are separate states:
 * ChangeSelection alters only the first, SaveSelection copies it to the store if the vehicle is
 * owned, and LoadSelection brings the stored one back. The tests compare both sides, and use the
 * host's log to tell apart the cases that leave the selection unchanged.
 */
using Orvanta.TovikDatabase;
using Orvanta.Vehicle;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Vehicle.PlayerVehicle;

public sealed class PlayerVehicleSelectionTests
{
    [Fact]
    public void A_fresh_start_selects_the_default_vehicle_and_stores_nothing_until_saved()
    {
        using var host = GarageFixture.Host();

        Assert.Equal("alpha", PlayerVehicleSettings.SelectedVehicle?.Data?.Key);
        // The default is in use although no key exists, so a fresh start must not write by itself.
        Assert.False(TovikDB.Has(PlayerVehicleSettings.SelectionKey));
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Warning);

        PlayerVehicleSettings.SaveSelection();
        Assert.Equal("alpha", TovikDB.Get(PlayerVehicleSettings.SelectionKey, ""));
    }

    [Fact]
    public void A_stored_key_that_left_the_catalogue_falls_back_to_the_default_with_one_warning()
    {
        var folder = Path.Combine(Path.GetTempPath(), "roadhaven-garage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "TovikDB"));
            // The stored value is a quoted string in a file named after the selection key. It has
            // to be on disk before the host starts, so that the host finds it as an earlier
            // session's choice.
            File.WriteAllText(Path.Combine(folder, "TovikDB", PlayerVehicleSettings.SelectionKey + ".data"), "\"retired_van\"");
            using var host = GarageFixture.Host(folder);
            PlayerVehicleSettings.LoadSelection();

            Assert.Equal("alpha", PlayerVehicleSettings.SelectedVehicle?.Data?.Key);
            // Counts the whole log since the host started, so the explicit load above must not add
            // a second warning.
            Assert.Single(host.Logs, l => l.Level >= LogLevel.Warning);
            Assert.True(host.Logged("\"retired_van\" is not in the catalogue", LogLevel.Warning));
            Assert.False(host.Logged("Unidentified vehicle does not selected!"));
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before this runs and
            // cannot write into a deleted folder.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Selecting_an_unknown_or_the_selected_vehicle_changes_nothing_and_raises_nothing()
    {
        using var host = GarageFixture.Host();
        var changes = 0;
        PlayerVehicleSettings.OnSelectionChanged += () => changes++;

        // Having a key is not enough: "ghost" is missing from the catalogue, so this is refused
        // with an error, while choosing alpha again below only logs a message.
        PlayerVehicleSettings.ChangeSelection(new PlayerVehicleData("Ghost") { Key = "ghost" });
        Assert.True(host.Logged("Unidentified vehicle does not selected!", LogLevel.Error));
        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("alpha"));
        Assert.True(host.Logged("Vehicle is already selected!"));

        Assert.Equal(0, changes);
        Assert.Equal("alpha", PlayerVehicleSettings.SelectedVehicle?.Data?.Key);
    }

    [Fact]
    public void A_vehicle_that_is_not_owned_is_selected_but_not_stored_and_loading_restores_the_stored_one()
    {
        using var host = GarageFixture.Host();
        // Stores alpha first, so that there is an owned vehicle to return to after bravo is
        // selected.
        PlayerVehicleSettings.SaveSelection();
        var changes = 0;
        PlayerVehicleSettings.OnSelectionChanged += () => changes++;

        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("bravo"));
        PlayerVehicleSettings.SaveSelection();

        Assert.Equal(1, changes);
        Assert.True(PlayerVehicleSettings.IsSelected(GarageFixture.Data("bravo")));
        Assert.True(host.Logged("Selection is not saved. Because the selected vehicle is not purchased.", LogLevel.Warning));
        Assert.Equal("alpha", TovikDB.Get(PlayerVehicleSettings.SelectionKey, ""));

        PlayerVehicleSettings.LoadSelection();
        Assert.Equal("alpha", PlayerVehicleSettings.SelectedVehicle?.Data?.Key);
        // One change for alpha to bravo and one for the load going back to alpha; the refused save
        // raises none.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Ownership_is_stored_under_the_key_with_purchased_and_the_catalogue_lists_its_keys()
    {
        using var host = GarageFixture.Host();
        var bravo = GarageFixture.Data("bravo");
        Assert.False(bravo.IsPurchased);
        bravo.Purchase();
        Assert.True(TovikDB.Get("bravo_purchased", false));
        bravo.Return();
        Assert.False(bravo.IsPurchased);

        Assert.Equal(["alpha", "bravo", "charlie"], PlayerVehicleSettings.GetVehicleKeys());
        // "Alpha" is the display name and the key is "alpha", so the lookup must respect case and
        // must not search by name.
        Assert.Null(PlayerVehicleSettings.FindVehicle("Alpha"));
    }
}
