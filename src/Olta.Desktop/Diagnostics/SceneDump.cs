/*
 * Turns a live scene into JSON by walking its tree and reading component state through reflection.
 * Write emits the scene header and a flat array of objects, where only the path tells the nesting;
 * WriteObject adds each object's own data and hands its components to WriteFields. MembersOf
 * decides once per type which members appear, judging by declared types, and WriteValue then picks
 * the JSON form from the value found at run time. The two must agree: a type newly let through by
 * IsWritableType needs a form in WriteValue.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Olta.Engine.Scenes;
using Olta.Engine.Widgets;
using Olta.Game.Data;

namespace Olta.Desktop.Diagnostics;

/// <summary>
/// Writes a scene as one JSON document on one line: the scene's name, the clock, and every object in tree order
/// with its path, active flag, canvas rectangle, label text, sprite and the public values of its components.
/// Component values are numbers, booleans, text, enumeration names, item records, lists of these or maps from names to them; references to
/// other objects are left out.
/// </summary>
public static class SceneDump
{
    /// <summary>
    /// Keeps the reflection search to one per type. It is read and filled only under its own lock,
    /// and the arrays are shared between dumps, so callers must not change them.
    /// </summary>
    private static readonly Dictionary<Type, MemberInfo[]> MembersByType = new();

    /// <summary>
    /// Write disposes its JSON writer before returning, which flushes the last buffered bytes; the
    /// array taken from the stream afterwards is therefore complete.
    /// </summary>
    public static string ToJson(Scene scene)
    {
        using var stream = new MemoryStream();
        Write(scene, stream);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// The stream stays open and belongs to the caller, since disposing the JSON writer only
    /// flushes into it.
    /// </summary>
    public static void Write(Scene scene, Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions
        {
            Indented = false,
            // Turkish and Cyrillic texts and the rich-text tags stay readable; the output is still plain JSON.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        w.WriteStartObject();
        w.WriteString("scene", scene.Name);
        w.WriteNumber("time", Math.Round(scene.Engine.Clock.TimeExact, 4));
        w.WriteStartArray("objects");
        foreach (var o in scene.Root.SelfAndDescendants())
        {
            WriteObject(w, o);
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter w, SceneObject o)
    {
        w.WriteStartObject();
        w.WriteString("path", o.Path);
        w.WriteString("name", o.Name);
        w.WriteString("tag", o.Tag);
        w.WriteBoolean("active", o.ActiveInHierarchy);
        var r = o.WorldRect;
        WriteNumber(w, "x", r.X);
        WriteNumber(w, "y", r.Y);
        WriteNumber(w, "w", r.Width);
        WriteNumber(w, "h", r.Height);
        // The "text" and "sprite" keys are left out when there is no label or no sprite, so a
        // reader must expect them to be missing.
        if (o.GetComponent<Label>() is { } label)
        {
            w.WriteString("text", label.text);
        }
        if (o.GetComponent<Image>() is { sprite: { } sprite })
        {
            w.WriteString("sprite", sprite);
        }
        w.WriteStartArray("components");
        foreach (var c in o.Components)
        {
            w.WriteStartObject();
            w.WriteString("type", c.GetType().Name);
            w.WriteStartObject("fields");
            WriteFields(w, c);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes name and value pairs into the JSON object the caller has already opened, which is
    /// what lets an inlined member call it again for the same object.
    /// </summary>
    private static void WriteFields(Utf8JsonWriter w, object owner)
    {
        foreach (var member in MembersOf(owner.GetType()))
        {
            object? value;
            try
            {
                value = member is FieldInfo f ? f.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);
            }
            catch (TargetInvocationException)
            {
                // Reflection wraps an exception thrown by a getter in this type. Such a member is
                // left out and the rest of the dump goes on; as its name has not been written yet,
                // no name is left without a value.
                continue;
            }
            // An inlined member's own members appear beside the owner's, without a level of their
            // own. The JSON writer does not look for repeated names, so they should differ from
            // the owner's, and a chain of inlined objects must come to an end. A null one adds
            // nothing, whereas an ordinary null member is written as null.
            if (member.IsDefined(typeof(DumpedInlineAttribute)))
            {
                if (value != null)
                {
                    WriteFields(w, value);
                }
                continue;
            }
            w.WritePropertyName(member.Name);
            WriteValue(w, value);
        }
    }

    // Public fields of every component; public properties too for the engine's widgets, whose state is in properties.
    private static MemberInfo[] MembersOf(Type type)
    {
        lock (MembersByType)
        {
            if (!MembersByType.TryGetValue(type, out var members))
            {
                var list = new List<MemberInfo>(type.GetFields(BindingFlags.Public | BindingFlags.Instance));
                if (type.Namespace == typeof(Label).Namespace)
                {
                    // DeclaredOnly leaves out properties inherited from base classes, while the
                    // public fields above include inherited ones. Indexers are dropped because
                    // they cannot be read without an argument.
                    list.AddRange(type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                        .Where(p => p.GetIndexParameters().Length == 0 && p.GetMethod != null));
                }
                else
                {
                    // Outside the widgets' exact namespace a property has to be marked to appear,
                    // so that dumping does not run arbitrary getters; inherited properties count
                    // here too.
                    list.AddRange(type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                        .Where(p => p.IsDefined(typeof(DumpedAttribute))));
                }
                // Inlined members skip the type test because they are opened up rather than
                // written as a value. For the others the declared type decides: a field declared
                // as object is dropped even when it holds a number.
                members = list.Where(m => m.IsDefined(typeof(DumpedInlineAttribute)) ||
                        IsWritableType(m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType))
                    .ToArray();
                MembersByType[type] = members;
            }
            return members;
        }
    }

    /// <summary>
    /// Lets through one level of nesting: List&lt;int&gt; and Dictionary&lt;string, int&gt; pass,
    /// List&lt;List&lt;int&gt;&gt; does not. An int? is judged as int.
    /// </summary>
    private static bool IsWritableType(Type t)
    {
        t = Nullable.GetUnderlyingType(t) ?? t;
        if (IsScalar(t) || t == typeof(Item) || IsRecord(t))
        {
            return true;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var pair = t.GetGenericArguments();
            // Keys must be strings, as WriteValue casts them to use as JSON names.
            return pair[0] == typeof(string) && IsScalar(pair[1]);
        }
        var element = ElementType(t);
        return element != null && (IsScalar(element) || element == typeof(Item) || IsRecord(element));
    }

    // Named values (a read-only dictionary by text) are written as one JSON object.
    private static bool IsRecord(Type t) => typeof(IEnumerable<KeyValuePair<string, object?>>).IsAssignableFrom(t);

    /// <summary>
    /// Decimal is named separately because .NET does not count it among the primitive types.
    /// </summary>
    private static bool IsScalar(Type t) =>
        t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal);

    private static Type? ElementType(Type t)
    {
        if (t.IsArray)
        {
            return t.GetElementType();
        }
        // GetInterfaces does not list the type itself, so a member declared as IEnumerable<T> is
        // tested first. A nullable element is unwrapped: List<int?> gives int.
        var enumerable = t.IsGenericType && t.GetGenericTypeDefinition() == typeof(IEnumerable<>)
            ? t
            : t.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>));
        return t != typeof(string) && enumerable != null ? Nullable.GetUnderlyingType(enumerable.GetGenericArguments()[0])
            ?? enumerable.GetGenericArguments()[0] : null;
    }

    /// <summary>
    /// The order of cases matters. A string is also a sequence of characters, and both kinds of map
    /// are also sequences of pairs, so each must be caught before the general list case. Nullable
    /// values arrive boxed as null or as the plain value.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case string s:
                w.WriteStringValue(s);
                break;
            case bool b:
                w.WriteBooleanValue(b);
                break;
            case char ch:
                w.WriteStringValue(ch.ToString());
                break;
            case Enum e:
                w.WriteStringValue(e.ToString());
                break;
            case float f:
                WriteNumberValue(w, f);
                break;
            case double d:
                WriteNumberValue(w, d);
                break;
            case Item item:
                WriteItem(w, item);
                break;
            // A record's values are typed as object and have not passed IsWritableType, so whoever
            // fills it must keep to kinds this switch can write.
            case IEnumerable<KeyValuePair<string, object?>> record:
                w.WriteStartObject();
                foreach (var (name, field) in record)
                {
                    w.WritePropertyName(name);
                    WriteValue(w, field);
                }
                w.WriteEndObject();
                break;
            case IDictionary map:
                w.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    w.WritePropertyName((string)entry.Key);
                    WriteValue(w, entry.Value);
                }
                w.WriteEndObject();
                break;
            case IEnumerable list:
                w.WriteStartArray();
                foreach (var element in list)
                {
                    WriteValue(w, element);
                }
                w.WriteEndArray();
                break;
            default:
                // Integers of the various widths and decimals end up here. The invariant culture
                // keeps the text valid JSON: 1.5 would become 1,5 under a Turkish culture, and the
                // writer rejects raw text that is not JSON.
                w.WriteRawValue(Convert.ToString(value, CultureInfo.InvariantCulture)!);
                break;
        }
    }

    /// <summary>An item as {"id","name","count","level","exp","spells":[[kind,amount] x3]}; an empty record is null.</summary>
    private static void WriteItem(Utf8JsonWriter w, Item item)
    {
        if (!item.HasName)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteNumber("id", item.itemid);
        w.WriteString("name", item.itemismi);
        w.WriteNumber("count", item.itemmiktar);
        w.WriteNumber("level", item.itemseviye);
        w.WriteNumber("exp", item.itemotoexp);
        // All three slots are written, used or not, so a position in the array tells the slot.
        w.WriteStartArray("spells");
        WriteSpell(w, item.sihir1, item.sihirmiktar1);
        WriteSpell(w, item.sihir2, item.sihirmiktar2);
        WriteSpell(w, item.sihir3, item.sihirmiktar3);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteSpell(Utf8JsonWriter w, Item.Sihirler kind, int amount)
    {
        w.WriteStartArray();
        w.WriteStringValue(kind.ToString());
        w.WriteNumberValue(amount);
        w.WriteEndArray();
    }

    private static void WriteNumber(Utf8JsonWriter w, string name, float value)
    {
        w.WritePropertyName(name);
        WriteNumberValue(w, value);
    }

    // JSON has no infinities or NaN: such a value is written as null.
    private static void WriteNumberValue(Utf8JsonWriter w, double value)
    {
        // The JSON writer throws on a value that is not finite, which would end the whole dump.
        if (double.IsFinite(value))
        {
            // Four decimals hide the noise of widening a float: 0.1f arrives as 0.10000000149 and
            // is written as 0.1. Anything smaller than 0.00005 in size becomes zero.
            w.WriteNumberValue(Math.Round(value, 4));
        }
        else
        {
            w.WriteNullValue();
        }
    }
}
