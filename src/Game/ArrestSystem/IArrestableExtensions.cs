/*
 * Derives the arrested state from the meter itself, so no separate flag has to be kept in step.
 */
namespace _Project.Scripts.ArrestSystem;

public static class IArrestableExtensions
{
    public static bool IsArrested(this IArrestable arrestable) => arrestable.ArrestProgress >= 1f;
}
