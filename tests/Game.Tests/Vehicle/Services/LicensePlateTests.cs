/*
 * Checks the random plate generator and the component that shows a plate on labels. The first test
 * draws many plates and tests the format of each, then looks at the collected numbers to see that
 * the whole range is in use. The second sets a plate at creation and again through SetPlateNumber,
 * and reads the labels and the change event.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orvanta.Vehicle.LicensePlateSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Vehicle.Services;

public sealed class LicensePlateTests
{
    [Fact]
    public void Random_plates_use_the_city_codes_the_alphabet_and_numbers_from_1_to_998()
    {
        using var host = new TestHost();
        // The fixed seed makes every run draw the same plates, so the check that 998 turns up
        // cannot fail by chance.
        SharedRandom.Seed(11);
        var shape = new Regex("^(06|34|35|01|07|26) ([A-Z]{2}) ([0-9]{1,3})$");
        var numbers = new HashSet<int>();
        var widths = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var plate = LicensePlateUtility.GenerateRandom();
            var match = shape.Match(plate);
            Assert.True(match.Success, plate);
            Assert.DoesNotContain(match.Groups[2].Value, c => c is 'Q' or 'W' or 'X');
            var number = int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
            Assert.InRange(number, 1, 998);
            numbers.Add(number);
            widths.Add(match.Groups[3].Value.Length);
        }
        // One- and two-digit widths must occur, so numbers are not padded to three digits.
        Assert.Equal([1, 2, 3], widths.Order());
        Assert.Contains(998, numbers);
    }

    [Fact]
    public void A_plate_shows_its_number_upper_cased_on_every_label()
    {
        using var host = new TestHost();
        var labels = new[] { new SceneObject("Front").AddComponent<Label>(), new SceneObject("Back").AddComponent<Label>() };
        var plate = new SceneObject("Car").AddComponent<LicensePlate>(p =>
        {
            p.plateNumber = "34 ab 12";
            p.plateTexts = labels;
        });
        Assert.All(labels, l => Assert.Equal("34 AB 12", l.Text));

        var changes = 0;
        plate.OnChange += () => changes++;
        // The leading zeros must survive, as the text is kept and not parsed to a number, and the
        // i must become a plain I.
        plate.SetPlateNumber("06 zi 001");
        Assert.Equal("06 ZI 001", plate.GetPlateNumber());
        Assert.All(labels, l => Assert.Equal("06 ZI 001", l.Text));
        Assert.Equal(1, changes);
    }
}
