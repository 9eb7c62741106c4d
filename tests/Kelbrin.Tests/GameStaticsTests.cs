using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kelbrin.Tests;

/// <summary>
/// Every writable static field of the game is put back by <see cref="GameStatics.Reset"/>, so a manager's instance
/// from one world (one test) is never found by the next. The fields are found by reflection: a new manager cannot be
/// forgotten. Constants and read-only fields (tables filled once) are exempt.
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
            }

            GameStatics.Reset();
            foreach (var field in fields)
            {
                if (!Equals(field.GetValue(null), baseline[field]))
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

    [Fact]
    public void Generic_game_types_keep_no_writable_statics()
    {
        // A static field of a generic type exists once per type argument, which no reset can list: such state goes in a
        // non-generic store that Reset clears.
        var offenders = GameTypes()
            .Where(t => t.IsGenericTypeDefinition)
            .SelectMany(t => t.GetFields(Statics))
            .Where(IsWritable)
            .Select(Describe)
            .ToList();

        Assert.True(offenders.Count == 0, string.Join(Environment.NewLine, offenders));
    }

    private static IEnumerable<Type> GameTypes() =>
        typeof(GameStatics).Assembly.GetTypes().Where(t => !IsCompilerGenerated(t));

    private static IEnumerable<FieldInfo> WritableStatics() =>
        GameTypes().Where(t => !t.IsGenericTypeDefinition).SelectMany(t => t.GetFields(Statics)).Where(IsWritable);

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
