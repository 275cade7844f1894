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

    public static RecordMember ForField(FieldInfo field)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var owner = Expression.Convert(target, field.DeclaringType!);
        var access = Expression.Field(owner, field);
        var getter = Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), target).Compile();
        Action<object, object?>? setter = null;
        if (!field.IsInitOnly && !field.IsLiteral)
        {
            setter = Expression.Lambda<Action<object, object?>>(
                Expression.Assign(access, Expression.Convert(value, field.FieldType)), target, value).Compile();
        }

        return new RecordMember(field.Name, field.FieldType, getter, setter);
    }

    public static RecordMember ForProperty(PropertyInfo property)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var owner = Expression.Convert(target, property.DeclaringType!);
        var access = Expression.Property(owner, property);
        var getter = Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), target).Compile();
        Action<object, object?>? setter = null;
        if (property.SetMethod is { IsPublic: true })
        {
            setter = Expression.Lambda<Action<object, object?>>(
                Expression.Assign(access, Expression.Convert(value, property.PropertyType)), target, value).Compile();
        }

        return new RecordMember(property.Name, property.PropertyType, getter, setter);
    }
}
