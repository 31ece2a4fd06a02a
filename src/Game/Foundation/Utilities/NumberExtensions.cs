namespace Orvanta.Utilities;

public static class NumberExtensions
{
    public static int ToFloorInt(this float value) => (int)MathF.Floor(value);

    public static int ToCeilInt(this float value) => (int)MathF.Ceiling(value);

    /// <summary>The nearest int; an exact half goes to the even neighbour (2.5 gives 2, 3.5 gives 4).</summary>
    public static int ToInt(this float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static float ToFloat(this int value) => value;

    /// <summary>The multiple of <paramref name="multipleOf"/> nearest to the value; halves go to the even multiple.</summary>
    public static int MakeItMultipleOf(this int value, int multipleOf) => multipleOf * ((float)value / multipleOf).ToInt();

    /// <summary>The multiple of <paramref name="multipleOf"/> nearest to the value; halves go to the even multiple.</summary>
    public static float MakeItMultipleOf(this float value, int multipleOf) =>
        multipleOf * MathF.Round(value / multipleOf, MidpointRounding.ToEven);
}
