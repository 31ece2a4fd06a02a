/*
 * Rasterises a car's side view pixel by pixel into a texture and wraps that as a sprite. The car's
 * dimensions in metres are first turned into pixel edges, then each pixel runs through a fixed
 * list of shape tests, from backdrop to wheels. A later test overwrites an earlier one, so the
 * order of the tests is the layering. Rows count upward: y 0 is the bottom of the picture.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content.Vehicles;

/// <summary>The store card's picture of a car: its side view in a paint, on a soft studio backdrop.</summary>
internal static class CarPicture
{
    private const int Width = 256;
    private const int Height = 128;

    public static Sprite Draw(CarDesign car, Color paint)
    {
        var texture = new Texture2D(Width, Height, car.Key + " Picture");
        var backdropTop = Color.FromHex("#3A4250");
        var backdropBottom = Color.FromHex("#1D2129");
        var glass = Color.FromHex("#1E3346");
        // Metres to pixels: the longest car fills about four fifths of the width.
        var scale = Width * 0.8f / 5f;
        var groundY = 26f;
        var centreX = Width / 2f;
        var bodyBottom = groundY + (car.WheelRadius + CarModel.WheelRestDrop(car) - car.BodyDrop) * scale;
        var bodyTop = bodyBottom + car.BodySize.Y * scale;
        var cabinTop = bodyTop + car.CabinSize.Y * scale;
        var halfBody = car.BodySize.Z / 2f * scale;
        var cabinCentre = centreX + car.CabinBack * scale;
        var halfCabin = car.CabinSize.Z / 2f * scale;
        var wheelRadius = car.WheelRadius * scale;
        var wheelX = car.Wheelbase / 2f * scale;

        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // The cast matters: integer division would give 0 in every row and flatten the
                // gradient.
                var color = Color.Lerp(backdropBottom, backdropTop, y / (float)Height);
                if (y < groundY && y > groundY - 6 && MathF.Abs(x - centreX) < halfBody * 1.1f) color = Color.Lerp(color, Color.Black, 0.5f);
                // The picture faces right: the front of the car is at larger x.
                var inBody = y >= bodyBottom && y <= bodyTop && MathF.Abs(x - centreX) <= halfBody;
                // The taper grows from 0 at the body to 0.35 of the cabin's length at the roof.
                // The front edge moves in by all of it and the rear by 0.6 of it, so the roof
                // keeps 0.44 of the length and the front leans more. The floor of one pixel keeps
                // a cabin without height from dividing by zero.
                var taper = (y - bodyTop) / MathF.Max(1f, cabinTop - bodyTop) * 0.35f * car.CabinSize.Z * scale;
                var inCabin = y > bodyTop && y <= cabinTop && x >= cabinCentre - halfCabin + taper * 0.6f && x <= cabinCentre + halfCabin - taper;
                if (inBody) color = y < bodyBottom + 5 ? car.Trim : paint;
                if (inBody && car.Stripe.A > 0f && y > bodyTop - 6) color = car.Stripe;
                if (inCabin) color = y < cabinTop - 4 && y > bodyTop + 3 ? glass : paint;
                if (inBody && x > centreX + halfBody - 8 && y > bodyTop - 12 && y < bodyTop - 4) color = Color.FromHex("#FFF6D8");
                if (inBody && x < centreX - halfBody + 6 && y > bodyTop - 12 && y < bodyTop - 4) color = Color.FromHex("#D0202A");
                foreach (var wx in new[] { centreX - wheelX, centreX + wheelX })
                {
                    var distance = MathF.Sqrt((x - wx) * (x - wx) + (y - groundY - wheelRadius) * (y - groundY - wheelRadius));
                    if (distance <= wheelRadius) color = distance < wheelRadius * 0.6f ? car.Rim : Color.FromHex("#1B1B1D");
                }
                texture.SetPixel(x, y, color);
            }
        }
        texture.Apply();
        return Sprite.Create(texture);
    }
}
