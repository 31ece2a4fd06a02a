/*
 * Turns an action's Vector2 into the requested struct without boxing, by testing T and
 * reinterpreting a local of exactly that type.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Roadhaven.Engine.Input;

/// <summary>Reads an action's 2D value as the type a caller asks for.</summary>
internal static class InputValue
{
    public static T Convert<T>(Vector2 value, float pressPoint) where T : struct
    {
        if (typeof(T) == typeof(Vector2)) return Unsafe.As<Vector2, T>(ref value);
        if (typeof(T) == typeof(float))
        {
            var x = value.X;
            return Unsafe.As<float, T>(ref x);
        }
        if (typeof(T) == typeof(bool))
        {
            // With y at 0 the length is |x|, so -0.6 counts as pressed at a press point of 0.5.
            var pressed = value.Length() >= pressPoint;
            return Unsafe.As<bool, T>(ref pressed);
        }
        throw new InvalidOperationException($"Input values are read as float, Vector2 or bool, not {typeof(T).Name}.");
    }
}
