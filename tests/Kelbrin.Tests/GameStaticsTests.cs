using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kelbrin.Tests;

/// <summary>
/// Every writable static field of the game is put back by <see cref="GameStatics.Reset"/>, so a manager's instance
/// from one world (one test) is never found by the next. The fields are found by reflection: a new manager cannot be
/// forgotten (a generic type's statics, which exist once per type argument, are checked through one construction).
/// Constants and read-only fields (tables filled once) are exempt.
/// </summary>
[Collection(GameCollection.Name)]
public class GameStaticsTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Reset_puts_back_every_writable_static_field_of_the_game()
    {
        var fields = WritableStatics().ToList();
        Assert.NotEmpty(fields);

        GameStatics.Reset();
        var baseline = fields.ToDictionary(f => f, f => f.GetValue(null));
        var dirtied = new Dictionary<FieldInfo, object?>();
        var problems = new List<string>();
        try
        {
            foreach (var field in fields)
            {
                if (DirtyValue(field.FieldType, baseline[field]) is not { } dirty)
                {
                    problems.Add($"{Describe(field)}: no test value for {field.FieldType.Name}; teach this test one");
                    continue;
                }

                field.SetValue(null, dirty.Value);
                dirtied[field] = dirty.Value;
            }

            GameStatics.Reset();
            foreach (var field in dirtied.Keys)
            {
                if (!IsResetValue(field.GetValue(null), baseline[field], dirtied[field]))
                {
                    problems.Add($"{Describe(field)} is not reset by GameStatics.Reset");
                }
            }
        }
        finally
        {
            foreach (var (field, value) in baseline)
            {
                field.SetValue(null, value);
            }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    private static IEnumerable<Type> GameTypes() =>
        typeof(GameStatics).Assembly.GetTypes().Where(t => !IsCompilerGenerated(t));

    private static IEnumerable<FieldInfo> WritableStatics()
    {
        var types = GameTypes().ToList();
        return types.Where(t => !t.IsGenericTypeDefinition)
            .Concat(types.Where(t => t.IsGenericTypeDefinition).Select(t => Construct(t, types)))
            .SelectMany(t => t.GetFields(Statics))
            .Where(IsWritable);
    }

    /// <summary>A generic type keeps its statics once per type argument, so it is checked through one construction:
    /// the first game type its constraints accept.</summary>
    private static Type Construct(Type definition, List<Type> candidates)
    {
        var arity = definition.GetGenericArguments().Length;
        foreach (var candidate in candidates.Where(c => !c.IsGenericTypeDefinition && !c.IsAbstract))
        {
            try
            {
                return definition.MakeGenericType(Enumerable.Repeat(candidate, arity).ToArray());
            }
            catch (ArgumentException)
            {
                // The constraints refuse this one; try the next.
            }
        }

        throw new InvalidOperationException($"No game type fits the type parameters of {definition.FullName}.");
    }

    private static bool IsWritable(FieldInfo field) => !field.IsLiteral && !field.IsInitOnly;

    private static bool IsCompilerGenerated(Type type)
    {
        // Closure and iterator classes cache delegates in statics; they are the compiler's, not game state.
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) || t.Name.StartsWith('<'))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Back to the value after a reset: the same value, or a fresh empty collection where the reset makes one.</summary>
    private static bool IsResetValue(object? value, object? baseline, object? dirty)
    {
        if (Equals(value, baseline))
        {
            return true;
        }

        return !ReferenceEquals(value, dirty) && value is System.Collections.ICollection { Count: 0 }
            && baseline is System.Collections.ICollection { Count: 0 } && value.GetType() == baseline.GetType();
    }

    private static string Describe(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";

    /// <summary>A value of <paramref name="type"/> other than <paramref name="current"/>, boxed; null when none is known.</summary>
    private static StrongBox<object?>? DirtyValue(Type type, object? current)
    {
        object? value = type switch
        {
            _ when type == typeof(int) => (int)current! + 7,
            _ when type == typeof(long) => (long)current! + 7,
            _ when type == typeof(float) => (float)current! + 7f,
            _ when type == typeof(double) => (double)current! + 7.0,
            _ when type == typeof(bool) => !(bool)current!,
            _ when type == typeof(string) => (string?)current + "(changed)",
            _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt64(current, System.Globalization.CultureInfo.InvariantCulture) + 1),
            _ when typeof(Delegate).IsAssignableFrom(type) => DoNothing(type),
            _ when type.IsArray => Array.CreateInstance(type.GetElementType()!, 1),
            _ when !type.IsValueType && !type.IsAbstract && !type.IsInterface => RuntimeHelpers.GetUninitializedObject(type),
            _ => null,
        };
        return value is null ? null : new StrongBox<object?>(value);
    }

    private static Delegate DoNothing(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }
}
