/*
 * Takes the last element off a list, so nothing shifts; an empty list gives false and a default
 * value.
 */
namespace Vasklo.Collections;

/// <summary>Lets a list serve as a stack.</summary>
public static class ListExtensions
{
    public static bool Pop<T>(this List<T> list, out T last)
        where T : struct
    {
        if (list.Count == 0)
        {
            last = default;
            return false;
        }

        last = list[^1];
        list.RemoveAt(list.Count - 1);
        return true;
    }
}
