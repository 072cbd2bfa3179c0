/*
 * Holds the current parameter values that transition conditions are tested against, one slot per
 * parameter in the controller's order. Reset must run before any read or write, since the array
 * starts empty and an index past its end throws. Holds only tests, so triggers stay set until
 * UseTriggers is called for the transition taken.
 */
namespace Engine2D;

/// <summary>One animator's values of its controller's parameters, by parameter index.</summary>
internal sealed class AnimatorValues
{
    /// <summary>
    /// A setter writes one field and leaves the other two, so a value must be read back as the kind
    /// it was set.
    /// </summary>
    private struct Slot
    {
        public float Float;
        public int Int;
        public bool Flag;
    }

    private Slot[] slots = [];

    /// <summary>Every value back at its parameter's default; triggers unset.</summary>
    public void Reset(AnimatorController controller)
    {
        var parameters = controller.Parameters;
        // The array is reused while the parameter count stays the same; every slot is overwritten
        // below.
        if (slots.Length != parameters.Count) slots = new Slot[parameters.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var p = parameters[i];
            slots[i] = new Slot
            {
                Float = p.Default,
                Int = (int)MathF.Round(p.Default),
                Flag = p.Type == AnimatorParameterType.Bool && p.Default != 0f,
            };
        }
    }

    public float GetFloat(int index) => slots[index].Float;
    public int GetInt(int index) => slots[index].Int;
    public bool GetFlag(int index) => slots[index].Flag;

    public void SetFloat(int index, float value) => slots[index].Float = value;
    public void SetInt(int index, int value) => slots[index].Int = value;
    public void SetFlag(int index, bool value) => slots[index].Flag = value;

    /// <summary>
    /// Conditions are joined by "and"; a transition with none holds at once.
    /// </summary>
    public bool Holds(CompiledTransition transition)
    {
        foreach (var c in transition.Conditions)
        {
            if (!Holds(c)) return false;
        }
        return true;
    }

    /// <summary>The triggers a taken transition tested are used up.</summary>
    public void UseTriggers(CompiledTransition transition)
    {
        foreach (var c in transition.Conditions)
        {
            if (c.Type == AnimatorParameterType.Trigger) slots[c.Parameter].Flag = false;
        }
    }

    private bool Holds(in CompiledCondition c)
    {
        ref readonly var slot = ref slots[c.Parameter];
        // Int equality rounds the threshold, halves to even, but ordering does not: with 2.5, 2 is
        // Equal and 3 is Greater. For floats, every mode but Greater tests as less, and a value
        // equal to the threshold passes neither.
        return c.Type switch
        {
            AnimatorParameterType.Trigger or AnimatorParameterType.Bool => slot.Flag == (c.Mode == ConditionMode.If),
            AnimatorParameterType.Int => c.Mode switch
            {
                ConditionMode.Equal => slot.Int == (int)MathF.Round(c.Threshold),
                ConditionMode.NotEqual => slot.Int != (int)MathF.Round(c.Threshold),
                ConditionMode.Greater => slot.Int > c.Threshold,
                _ => slot.Int < c.Threshold,
            },
            _ => c.Mode == ConditionMode.Greater ? slot.Float > c.Threshold : slot.Float < c.Threshold,
        };
    }
}
