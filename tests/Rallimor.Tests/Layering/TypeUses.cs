/*
 * Finds by reflection which types a type depends on, down to the code inside its methods. Of walks
 * the declared members and passes each method to Body, which steps through the raw IL and resolves
 * the tokens in it. Named turns a resolved member into types, and Parts splits each type into its
 * pieces before it is recorded. The same type can come back many times, and the members of nested
 * types are not walked, so a caller has to pass those types in as well.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Rallimor.Tests.Layering;

/// <summary>
/// The types a built type uses: its base type and interfaces, the types in its fields', properties', events' and
/// methods' signatures and attributes, their locals, and every type, method and field its IL names. Generic
/// arguments and element types count as used.
/// </summary>
public static class TypeUses
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them; NonPublic is needed to
    /// see private members.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Maps each opcode to the kind of operand after it, which gives the operand's size. The key is
    /// a signed short, so two-byte opcodes are negative: ceq, 0xFE01, is stored as -511.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>Each type <paramref name="type"/> uses, with the member that uses it.</summary>
    public static IEnumerable<(Type Used, string Where)> Of(Type type)
    {
        var found = new List<(Type, string)>();
        void Add(Type? used, string where)
        {
            // Parts yields nothing for null, so an interface, which has no base type, needs no
            // check of its own.
            foreach (var part in Parts(used)) found.Add((part, where));
        }

        Add(type.BaseType, "base type");
        foreach (var face in type.GetInterfaces()) Add(face, "interface");
        foreach (var attribute in type.CustomAttributes) Add(attribute.AttributeType, "attribute");
        foreach (var member in type.GetMembers(Declared))
        {
            var where = member.Name;
            foreach (var attribute in member.CustomAttributes) Add(attribute.AttributeType, where);
            switch (member)
            {
                case FieldInfo field: Add(field.FieldType, where); break;
                case PropertyInfo property: Add(property.PropertyType, where); break;
                case EventInfo e: Add(e.EventHandlerType, where); break;
                case MethodBase method:
                    if (method is MethodInfo m) Add(m.ReturnType, where);
                    foreach (var parameter in method.GetParameters()) Add(parameter.ParameterType, where);
                    foreach (var (used, _) in Body(method)) Add(used, where);
                    break;
            }
        }
        return found;
    }

    /// <summary>The types a method's locals have and its IL names.</summary>
    private static IEnumerable<(Type, string)> Body(MethodBase method)
    {
        var body = method.GetMethodBody();
        // Abstract and extern methods have no body, so only their signature counts.
        if (body is null) yield break;
        foreach (var local in body.LocalVariables) yield return (local.LocalType, "local");
        var il = body.GetILAsByteArray() ?? [];
        // Inside generic code a token can refer to a type parameter, and ResolveMember needs these
        // arguments to resolve it.
        var typeArgs = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            short code = il[at++];
            // 0xFE is the first byte of a two-byte opcode. Joining it with the next byte gives the
            // same signed key as in Operands.
            if (code == 0xFE) code = (short)(0xFE00 | il[at++]);
            var operand = Operands[code];
            if (operand is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType)
            {
                // The operand is a four-byte metadata token. It is read without moving at, which
                // is moved past it below.
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                foreach (var used in Named(member)) yield return (used, "IL");
            }
            // The step must match the operand's size exactly, or the next operand byte would be
            // read as an opcode. A switch holds a count and then one four-byte target for each
            // case: 3 cases take 4 + 4 * 3 = 16 bytes.
            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }

    /// <summary>The types a member named in IL brings: its own type, or its declaring type and signature.</summary>
    private static IEnumerable<Type> Named(MemberInfo? member)
    {
        switch (member)
        {
            case Type type: yield return type; break;
            case FieldInfo field:
                yield return field.DeclaringType!;
                yield return field.FieldType;
                break;
            case MethodBase method:
                if (method.DeclaringType is { } owner) yield return owner;
                if (method is MethodInfo m)
                {
                    yield return m.ReturnType;
                    // Type arguments of a generic call may appear in neither its parameters nor
                    // its return type, so they are added separately.
                    if (m.IsGenericMethod) foreach (var arg in m.GetGenericArguments()) yield return arg;
                }
                foreach (var parameter in method.GetParameters()) yield return parameter.ParameterType;
                break;
        }
    }

    /// <summary>A type with its element type and generic arguments, generic parameters left out.</summary>
    private static IEnumerable<Type> Parts(Type? type)
    {
        if (type is null || type.IsGenericParameter) yield break;
        // Arrays, by-ref types and pointers are only wrappers: Item[] is reported as Item, not as
        // itself.
        if (type.HasElementType)
        {
            foreach (var part in Parts(type.GetElementType())) yield return part;
            yield break;
        }
        // A generic type is reported whole and then by its arguments: Dictionary<string, Item[]>
        // gives itself, string and Item.
        yield return type;
        if (type.IsConstructedGenericType)
            foreach (var arg in type.GetGenericArguments())
                foreach (var part in Parts(arg))
                    yield return part;
    }
}
