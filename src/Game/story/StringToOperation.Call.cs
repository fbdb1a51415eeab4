using Game.data;
using Platform.Logging;

namespace Game.story;

public sealed partial class StringToOperation
{
    /// <summary>
    /// "#name(outputs@inputs)": calls the event effect named (an exact <see cref="EventEffectEnum"/>
    /// name, or a decimal id, which reaches the registry even when no effect has it). Arguments
    /// before an "@" are outputs, those after it inputs; empty pieces are kept.
    /// </summary>
    public static void excuteEffectFunction(string ope1, string? ope2)
        => excuteEffectFunction(ope1, ope2, SecretText.Names(ope2));

    /// <param name="secret">The arguments were read from the password or the session id: keep them out of the log.</param>
    private static void excuteEffectFunction(string ope1, string? ope2, bool secret)
    {
        var id = EffectId(ope1);
        var effect = EventManager.InstanceOrNull is { } events ? events.getEffect(id) : NoRegistry(id);
        if (Log.FrameworkSwitch)
            Log.Framework("excuteEffectFunction   " + SecretText.Hide(ope2, secret));
        if (ope2 is null)
            throw LanguageFailure.Because($"the arguments of the call \"{ope1}\" are absent");

        List<string> outputs;
        List<string> inputs;
        var at = ope2.IndexOf('@');
        if (at >= 0)
        {
            if (Log.FrameworkSwitch)
                Log.Framework("excuteEffectFunction2   " + SecretText.Hide(ope2, secret));
            outputs = new List<string>(ope2.Substring(0, at).Split(','));
            var rest = ope2.Substring(at + 1);
            var next = rest.IndexOf('@');
            inputs = new List<string>((next < 0 ? rest : rest.Substring(0, next)).Split(','));
        }
        else
        {
            if (Log.FrameworkSwitch)
                Log.Framework("excuteEffectFunction3   " + SecretText.Hide(ope2, secret));
            outputs = new List<string>();
            inputs = new List<string>(ope2.Split(','));
        }

        // Ids without an effect class (1 and 2) come back empty; the registry has logged that.
        effect?.excuteEffect(outputs, inputs);
    }

    /// <summary>Before the framework has started the event manager there is no registry: every id misses.</summary>
    private static IEventEffect? NoRegistry(int id)
    {
        Log.FrameworkError("类型不匹配或未注册api，无法加载:" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }

    private static int EffectId(string name)
    {
        // A decimal id passes even without a member, so the registry can log the unknown id.
        if (ExactEnum.TryParse<EventEffectEnum>(name, out var id))
            return id;
        throw LanguageFailure.Because($"\"{name}\" names no event effect");
    }
}
