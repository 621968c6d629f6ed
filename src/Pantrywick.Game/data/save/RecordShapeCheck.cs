/*
 * Walks a loaded record depth first by reflection and stops at the first misplaced null, handing
 * its path back up through the recursion. Walk treats a value as a dictionary, a list or an
 * object, in that order; for an object it takes the members found by Describe, which are cached
 * per type. Two flags travel down: insideEntry turns on at the first collection entry and stays on
 * below it, and elementsNullable carries a collection's declared nullability from the member that
 * holds it. The record itself is not changed.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>
/// Finds the nulls a loaded record may hold where the game walks without checking: an entry of a list (a
/// <c>null</c> in <c>restaurantProgressDatas</c>) or, inside an entry, a member declared non-nullable. Members of
/// the record outside lists are left to the start-up repairs, which fill them.
/// </summary>
public static class RecordShapeCheck
{
    /// <summary>
    /// Bounds the recursion, so objects that refer back to each other cannot overflow the stack.
    /// Anything nested deeper than this is not looked at and counts as having no null.
    /// </summary>
    private const int MaxDepth = 64;

    /// <summary>
    /// Reflection runs once per type and the result is shared between calls. Two threads may
    /// describe the same type at once, which is harmless because both get equal lists.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Member[]> Members = new();

    /// <summary>The path of the first such null ("restaurantProgressDatas[0]"), or null when there is none.</summary>
    public static string? FindMisplacedNull(object record) => Walk(record, string.Empty, insideEntry: false, elementsNullable: false, 0);

    private static string? Walk(object value, string path, bool insideEntry, bool elementsNullable, int depth)
    {
        if (depth > MaxDepth)
        {
            return null;
        }

        var type = value.GetType();
        if (value is IDictionary dictionary)
        {
            foreach (DictionaryEntry pair in dictionary)
            {
                var at = $"{path}[{pair.Key}]";
                if (pair.Value == null)
                {
                    if (!elementsNullable)
                    {
                        return at;
                    }
                }
                else if (IsWalked(pair.Value.GetType()) && Walk(pair.Value, at, true, false, depth + 1) is { } found)
                {
                    return found;
                }
            }

            return null;
        }

        if (value is IList list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var item = list[i];
                var at = $"{path}[{i}]";
                if (item == null)
                {
                    if (!elementsNullable)
                    {
                        return at;
                    }
                }
                else if (IsWalked(item.GetType()) && Walk(item, at, true, false, depth + 1) is { } found)
                {
                    return found;
                }
            }

            return null;
        }

        foreach (var member in Members.GetOrAdd(type, Describe))
        {
            var child = member.Get(value);
            var at = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
            if (child == null)
            {
                // Outside an entry a null member is passed over; inside one it counts unless
                // declared nullable. A null restaurantProgressDatas on the record is passed, but a
                // null non-nullable member "name" of its third entry gives
                // "restaurantProgressDatas[2].name".
                if (insideEntry && !member.Nullable)
                {
                    return at;
                }
            }
            else if (IsWalked(child.GetType()) && Walk(child, at, insideEntry, member.ElementsNullable, depth + 1) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The game's own classes and collections are walked; strings, numbers and the framework's other types are leaves.</summary>
    private static bool IsWalked(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) &&
        (typeof(IList).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type) ||
         (type.IsClass && type.Assembly == typeof(RecordShapeCheck).Assembly));

    /// <summary>Whether a collection member's elements (a dictionary's values) are declared nullable.</summary>
    private static bool ElementsNullable(NullabilityInfo info)
    {
        // Arrays give their element type, generic collections their last type argument: T of a
        // List<T>, the value type of a Dictionary. An unknown state, as in code without nullable
        // annotations, counts as nullable, so it is not reported.
        var element = info.ElementType ?? (info.GenericTypeArguments.Length > 0 ? info.GenericTypeArguments[^1] : null);
        return element != null && element.ReadState != NullabilityState.NotNull;
    }

    private static Member Create(string name, Func<object?, object?> get, NullabilityInfo info) =>
        new(name, get, info.ReadState != NullabilityState.NotNull, ElementsNullable(info));

    private static Member[] Describe(Type type)
    {
        // The context is not thread-safe, so each call makes its own.
        var context = new NullabilityInfoContext();
        var members = new List<Member>();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Ignored members are not loaded from the text, and a value type either cannot be null
            // or, as with int?, may be.
            if (field.IsDefined(typeof(JsonIgnoreAttribute)) || field.FieldType.IsValueType)
            {
                continue;
            }

            members.Add(Create(field.Name, field.GetValue, context.Create(field)));
        }

        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Only properties with a public getter and setter count; an indexer is left out
            // because it cannot be read without an argument.
            if (property.IsDefined(typeof(JsonIgnoreAttribute)) || property.PropertyType.IsValueType ||
                property.GetIndexParameters().Length > 0 || property.GetMethod?.IsPublic != true || property.SetMethod?.IsPublic != true)
            {
                continue;
            }

            members.Add(Create(property.Name, property.GetValue, context.Create(property)));
        }

        return members.ToArray();
    }

    private sealed record Member(string Name, Func<object?, object?> Get, bool Nullable, bool ElementsNullable);
}
