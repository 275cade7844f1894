using System.Linq.Expressions;
using System.Reflection;

namespace Casino.Engine;

/// <summary>One field or property of a record, with compiled accessors and its value reader.</summary>
internal sealed class RecordMember
{
    private RecordMember(string name, Type type, Func<object, object?>? getter, Action<object, object?>? setter)
    {
        Name = name;
        Type = type;
        Getter = getter;
        Setter = setter;
        Reader = JsonValueReaders.For(type);
    }

    public string Name { get; }

    public Type Type { get; }

    public Func<object, object?>? Getter { get; }

    /// <summary>Null for read-only members, which are written but never filled.</summary>
    public Action<object, object?>? Setter { get; }

    public JsonValueReader Reader { get; }

    public static RecordMember ForField(FieldInfo field) =>
        Compile(field, field.FieldType, writable: !field.IsInitOnly && !field.IsLiteral);

    public static RecordMember ForProperty(PropertyInfo property) =>
        Compile(property, property.PropertyType, writable: property.SetMethod is { IsPublic: true });

    /// <summary>Compiled accessors for an instance field or property; no setter when it cannot be written.</summary>
    private static RecordMember Compile(MemberInfo member, Type type, bool writable)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var owner = Expression.Convert(target, member.DeclaringType!);
        var access = Expression.MakeMemberAccess(owner, member);
        var getter = Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), target).Compile();
        Action<object, object?>? setter = null;
        if (writable)
        {
            setter = Expression.Lambda<Action<object, object?>>(
                Expression.Assign(access, Expression.Convert(value, type)), target, value).Compile();
        }

        return new RecordMember(member.Name, type, getter, setter);
    }
}
