using System.Runtime.CompilerServices;

namespace Kelbrin.Platform.UI.Automation;

/// <summary>Names a method a click calls as Type.Method, the way its author would say it: a lambda by the method it is
/// written in ("Type.Method(lambda)"), a local function by its own name.</summary>
internal static class HandlerNames
{
    public static string Of(Type type, string method) => TypeName(type) + "." + method;

    /// <summary>Adds one name per method of <paramref name="call"/> (a combined delegate has several).</summary>
    public static void Add(List<string> names, Delegate call)
    {
        foreach (var d in call.GetInvocationList())
        {
            names.Add(CompiledName(d.Method.DeclaringType, d.Method.Name));
        }
    }

    private static string CompiledName(Type? declaring, string name)
    {
        // Lambdas compile to "<Outer>b__0_0", local functions to "<Outer>g__Name|0_0", in a hidden nested class.
        if (name.StartsWith('<') && name.IndexOf('>', StringComparison.Ordinal) is var close and > 1)
        {
            var outer = name[1..close];
            var local = name.IndexOf(">g__", StringComparison.Ordinal);
            if (local == close)
            {
                var end = name.IndexOf('|', local);
                name = end > 0 ? name[(local + 4)..end] : name[(local + 4)..];
            }
            else
            {
                name = outer + "(lambda)";
            }
        }

        var t = declaring;
        while (t is not null && (t.Name.StartsWith('<') || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) && t.DeclaringType is not null)
        {
            t = t.DeclaringType;
        }

        return t is null ? name : TypeName(t) + "." + name;
    }

    private static string TypeName(Type t)
    {
        var name = t.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        return tick < 0 ? name : name[..tick];
    }
}
