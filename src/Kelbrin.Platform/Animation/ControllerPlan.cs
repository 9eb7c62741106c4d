/*
 * Compiles an AnimatorController into linked plans, so that playback needs no lookups by name.
 * Build numbers the parameters first, then takes each layer in turn. It creates the plans of all
 * the layer's states before compiling any transition, because a transition points straight at its
 * destination's plan and states may lead to each other in a circle. Graphs that break a rule
 * checked on the way throw, so a caller never receives a half-built plan.
 */
namespace Kelbrin.Platform.Animation;

/// <summary>A controller compiled for playback: parameters by index, states and transitions with their conditions
/// resolved to parameter indices. Shared by every animator playing the controller; rebuilt when the graph changes.</summary>
internal sealed class ControllerPlan
{
    private ControllerPlan(int version, AnimatorControllerParameter[] parameters, Dictionary<string, int> index, LayerPlan[] layers)
    {
        Version = version;
        Parameters = parameters;
        Index = index;
        Layers = layers;
    }

    public int Version { get; }
    public AnimatorControllerParameter[] Parameters { get; }
    /// <summary>
    /// Maps a parameter name, case-sensitively, to its position in Parameters, the same number that
    /// ConditionPlan.Parameter holds.
    /// </summary>
    public Dictionary<string, int> Index { get; }
    public LayerPlan[] Layers { get; }

    public static ControllerPlan Build(AnimatorController controller, int version)
    {
        var parameters = controller.parameters.ToArray();
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < parameters.Length; i++)
        {
            // With duplicate names the last one wins: "Run" at positions 0 and 2 maps to 2, and no
            // condition can reach position 0.
            index[parameters[i].name] = i;
        }

        var layers = new LayerPlan[controller.layers.Count];
        for (var li = 0; li < layers.Length; li++)
        {
            var layer = controller.layers[li];
            if (layer.states.Count == 0 || layer.defaultState is null)
            {
                throw new InvalidOperationException($"Controller '{controller.name}': layer '{layer.name}' has no states.");
            }

            var states = new StatePlan[layer.states.Count];
            // Keyed by identity, so two states that share a name keep separate plans.
            var byState = new Dictionary<AnimatorState, StatePlan>(ReferenceEqualityComparer.Instance);
            for (var si = 0; si < states.Length; si++)
            {
                states[si] = new StatePlan(layer.states[si]);
                byState[layer.states[si]] = states[si];
            }

            TransitionPlan Compile(AnimatorStateTransition t, string from)
            {
                // An empty condition list is accepted only with an exit time, since otherwise
                // nothing would say when to leave the state.
                if (t.conditions.Count == 0 && !t.hasExitTime)
                {
                    throw new InvalidOperationException(
                        $"Controller '{controller.name}': the transition {from} → '{t.destinationState.name}' has neither a condition nor an exit time.");
                }

                var conditions = new ConditionPlan[t.conditions.Count];
                for (var ci = 0; ci < conditions.Length; ci++)
                {
                    var c = t.conditions[ci];
                    if (!index.TryGetValue(c.parameter, out var pi))
                    {
                        throw new InvalidOperationException(
                            $"Controller '{controller.name}': the transition {from} → '{t.destinationState.name}' tests '{c.parameter}', which is not a parameter.");
                    }

                    var isTrigger = parameters[pi].type == AnimatorControllerParameterType.Trigger;
                    if (isTrigger && c.mode == AnimatorConditionMode.IfNot)
                    {
                        throw new InvalidOperationException(
                            $"Controller '{controller.name}': the transition {from} → '{t.destinationState.name}' tests the trigger '{c.parameter}' for not set.");
                    }

                    // Expected is true for If and false for IfNot: IfNot on a bool at index 2
                    // becomes (2, false, false). The check above means a trigger is never compiled
                    // from IfNot.
                    conditions[ci] = new ConditionPlan(pi, c.mode == AnimatorConditionMode.If, isTrigger);
                }

                // The map holds this layer's states only, so a destination in another layer fails
                // here with a KeyNotFoundException.
                return new TransitionPlan(t, byState[t.destinationState], conditions);
            }

            foreach (var s in states)
            {
                // ToArray runs the lazy Select at once, so a bad transition throws inside Build
                // and not later during playback.
                s.Transitions = s.State.transitions.Select(t => Compile(t, $"'{s.State.name}'")).ToArray();
            }

            var any = layer.anyStateTransitions.Select(t => Compile(t, "any state")).ToArray();
            layers[li] = new LayerPlan(layer, states, byState[layer.defaultState], any);
        }

        return new ControllerPlan(version, parameters, index, layers);
    }
}

internal sealed class LayerPlan
{
    public LayerPlan(AnimatorControllerLayer layer, StatePlan[] states, StatePlan defaultState, TransitionPlan[] anyState)
    {
        Layer = layer;
        States = states;
        DefaultState = defaultState;
        AnyState = anyState;
    }

    public AnimatorControllerLayer Layer { get; }
    public StatePlan[] States { get; }
    /// <summary>
    /// DefaultState comes from the same map as the transition destinations, so it is one of the
    /// instances in States and can be compared by reference.
    /// </summary>
    public StatePlan DefaultState { get; }
    public TransitionPlan[] AnyState { get; }
}

internal sealed class StatePlan
{
    public StatePlan(AnimatorState state) => State = state;

    public AnimatorState State { get; }
    /// <summary>
    /// Settable because the array can be filled only once every state of the layer has a plan;
    /// empty until then.
    /// </summary>
    public TransitionPlan[] Transitions { get; set; } = [];
}

internal sealed class TransitionPlan
{
    public TransitionPlan(AnimatorStateTransition source, StatePlan destination, ConditionPlan[] conditions)
    {
        Source = source;
        Destination = destination;
        Conditions = conditions;
    }

    /// <summary>
    /// Only the destination and conditions are compiled. Other settings, such as hasExitTime, are
    /// not copied and have to be read from here.
    /// </summary>
    public AnimatorStateTransition Source { get; }
    public StatePlan Destination { get; }
    public ConditionPlan[] Conditions { get; }
}

/// <summary>A condition on parameter <see cref="Parameter"/>: its value must equal <see cref="Expected"/>.</summary>
internal readonly record struct ConditionPlan(int Parameter, bool Expected, bool IsTrigger);
