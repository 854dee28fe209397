using System.Linq.Expressions;
using System.Reflection;

namespace Waystation.Engine.Serialization;

/// <summary>
/// Builds, once per record field, the code that reads the field and hands its value to the write
/// context with its own type, so a save of many records neither reflects nor boxes per member.
/// </summary>
internal static class NrbfFieldWriter
{
    private static readonly MethodInfo WriteValue =
        typeof(NrbfWriteContext).GetMethod(nameof(NrbfWriteContext.WriteValue))
        ?? throw new MissingMethodException(nameof(NrbfWriteContext), nameof(NrbfWriteContext.WriteValue));

    /// <summary><c>(record, context) => context.WriteValue&lt;TField&gt;(shape, ((TRecord)record).field)</c>.</summary>
    public static Action<object, NrbfWriteContext> Compile(FieldInfo field, NrbfShape shape)
    {
        var record = Expression.Parameter(typeof(object), "record");
        var context = Expression.Parameter(typeof(NrbfWriteContext), "context");
        var value = Expression.Field(Expression.Convert(record, field.DeclaringType!), field);
        var call = Expression.Call(context, WriteValue.MakeGenericMethod(field.FieldType), Expression.Constant(shape), value);
        return Expression.Lambda<Action<object, NrbfWriteContext>>(call, record, context).Compile();
    }
}
