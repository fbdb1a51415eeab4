/*
 * Collects the types that a given type refers to, by reflection over its declarations and by
 * decoding the IL of its method bodies. Of is the way in: it feeds base type, interfaces,
 * attributes, members and signatures into one set, and takes the types used in bodies from
 * BodyReferences, which resolves each member token and lets TypesOf name the types behind it. Of
 * reports on exactly the type it is given and does not descend into nested types. A caller that
 * wants closures counted for their outer type asks for each type in turn and maps both ends
 * through Owner.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Game.Tests.architecture;

/// <summary>
/// Every type a type of the built assembly names: its base and interfaces, the types of its fields,
/// properties and method signatures, its attributes, and every type, method and field its method
/// bodies use (read from the IL), generic arguments included. Compiler-made nested types (closures,
/// iterators, async state) count for the type they sit in.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a use is not
    /// repeated for each subclass.
    /// </summary>
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value reflection gives: one-byte codes are their own byte, and
    /// two-byte codes, which start with 0xFE, come out negative. ceq, 0xFE01, is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The outermost declaring type: what a nested compiler-made type belongs to.</summary>
    public static Type Owner(Type type)
    {
        // Climbs through all levels and for any nested type, hand-written ones included.
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    /// <summary>
    /// The result can hold the type itself, and both a constructed generic and its open definition.
    /// </summary>
    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            // The set is the result and also the end of the recursion: a type that names itself in
            // a generic argument, such as one comparable to itself, is not expanded twice.
            if (t == null || !found.Add(t))
                return;
            // Arrays, by-ref types and pointers. An array of lists of int adds the array, the
            // constructed list, the open list definition and int.
            if (t.HasElementType)
                Add(t.GetElementType());
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (var argument in t.GetGenericArguments())
                    Add(argument);
            }
        }

        Add(type.BaseType);
        foreach (var i in type.GetInterfaces())
            Add(i);
        foreach (var attribute in type.CustomAttributes)
            AddAttribute(attribute, Add);
        foreach (var field in type.GetFields(All))
        {
            Add(field.FieldType);
            foreach (var attribute in field.CustomAttributes)
                AddAttribute(attribute, Add);
        }
        foreach (var property in type.GetProperties(All))
        {
            Add(property.PropertyType);
            foreach (var attribute in property.CustomAttributes)
                AddAttribute(attribute, Add);
        }
        // Static constructors are included, since All has the Static flag. Property and event
        // accessors are ordinary methods here, so their bodies are read too.
        foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (method is MethodInfo info)
                Add(info.ReturnType);
            foreach (var parameter in method.GetParameters())
                Add(parameter.ParameterType);
            foreach (var attribute in method.CustomAttributes)
                AddAttribute(attribute, Add);
            foreach (var used in BodyReferences(method))
                Add(used);
        }
        // A bare type parameter such as T belongs to the generic declaration itself and refers to
        // no other type.
        return found.Where(t => !t.IsGenericParameter);
    }

    private static void AddAttribute(CustomAttributeData attribute, Action<Type> add)
    {
        add(attribute.AttributeType);
        foreach (var argument in attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(n => n.TypedValue)))
        {
            add(argument.ArgumentType);
            // For an argument written as typeof(X) the argument type is only System.Type; X is in
            // the value.
            if (argument.Value is Type named)
                add(named);
        }
    }

    private static IEnumerable<Type> BodyReferences(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and interface methods without a body have no IL and give nothing.
        if (il == null)
            yield break;
        var module = method.Module;
        // Tokens inside generic code may refer to type parameters by position, and ResolveMember
        // needs these arguments to resolve them. Null is right for code that is not generic.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // at must stand on an opcode at the start of each round, so each case below moves it past
        // exactly its operand. One wrong width and operand bytes would be read as opcodes.
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            // 0xFE announces a second byte. The bytes FE 01 become 0xFE01, cast unchecked to -511
            // to match the table's key.
            if (value == 0xFE)
                value = unchecked((short)(0xFE00 | il[at++]));
            var code = OpCodesByValue[value];
            switch (code.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    // The operand is a 4-byte metadata token. InlineTok may be a type, a method or
                    // a field, so ResolveMember serves all four kinds.
                    var member = module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                    foreach (var t in TypesOf(member))
                        yield return t;
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A 4-byte count, then one 4-byte target for each case: 3 cases take 4 + 12 =
                    // 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                // The remaining kinds, such as long branches, 32-bit integers, strings and,
                // despite its name, ShortInlineR, have 4-byte operands.
                default:
                    at += 4;
                    break;
            }
        }
    }

    /// <summary>
    /// Names the declaring type as well as the signature, so calling a static method counts as
    /// using its class. A null or any other kind of member matches no case and gives nothing.
    /// </summary>
    private static IEnumerable<Type> TypesOf(MemberInfo? member)
    {
        switch (member)
        {
            case Type type:
                yield return type;
                break;
            case FieldInfo field:
                yield return field.DeclaringType!;
                yield return field.FieldType;
                break;
            case MethodBase method:
                yield return method.DeclaringType!;
                if (method is MethodInfo info)
                {
                    yield return info.ReturnType;
                    // A generic argument may appear in neither the return type nor a parameter, so
                    // it is added separately.
                    if (info.IsGenericMethod)
                        foreach (var argument in info.GetGenericArguments())
                            yield return argument;
                }
                foreach (var parameter in method.GetParameters())
                    yield return parameter.ParameterType;
                break;
        }
    }
}
