using System.Reflection;

namespace Carom.Server.Requests;

/// <summary>A handler method and the way each of its parameters is read from a request.</summary>
internal sealed class Handler
{
    private readonly MethodInfo method;
    private readonly Lazy<Func<RequestContext, object?>[]> readers;

    public Handler(MethodInfo method, bool needsSession, int[]? ownBoxFor = null)
    {
        if (method.ReturnType != typeof(Reply) && method.ReturnType != typeof(void))
            throw new InvalidOperationException($"The handler {method.Name} must return a Reply or nothing.");
        this.method = method;
        readers = new(() => [.. method.GetParameters().Select(ReaderFor)]);
        NeedsSession = needsSession;
        OwnBoxFor = ownBoxFor ?? [];
    }

    public bool NeedsSession { get; }

    /// <summary>Error codes whose message the requesting screen shows itself.</summary>
    public int[] OwnBoxFor { get; }

    public Reply Invoke(RequestContext context)
    {
        var arguments = Array.ConvertAll(readers.Value, read => read(context));
        return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null) as Reply ?? [];
    }

    private static Func<RequestContext, object?> ReaderFor(ParameterInfo parameter)
    {
        if (parameter.ParameterType == typeof(RequestContext))
            return context => context;

        var name = parameter.Name!;
        var rules = RulesFor(parameter);
        return context =>
        {
            if (parameter.HasDefaultValue && !context.Form.Has(name))
                return parameter.DefaultValue;
            var value = context.Form.Get(name, parameter.ParameterType);
            if (value is null)
                return parameter.HasDefaultValue ? parameter.DefaultValue : throw Form.Malformed(name);
            return rules.TrueForAll(rule => rule.IsValid(value)) ? value : throw Form.Malformed(name);
        };
    }

    /// <summary>An int is nearly always a count, index or id, so it may be negative only when a rule says so.</summary>
    private static List<ValidationAttribute> RulesFor(ParameterInfo parameter)
    {
        var rules = parameter.GetCustomAttributes<ValidationAttribute>().ToList();
        if (rules is [] && (parameter.ParameterType == typeof(int) || parameter.ParameterType == typeof(int?)))
            rules.Add(new RangeAttribute(0, int.MaxValue));
        return rules;
    }
}
