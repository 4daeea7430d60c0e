using System.Reflection;

namespace CritterCurls.Engine.Inspection;

/// <summary>One value the inspector shows of a component: a field of a game type or a settable property of an engine type.</summary>
internal sealed class InspectedMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public InspectedMember(string name, FieldInfo field)
    {
        Name = name;
        _field = field;
    }

    public InspectedMember(PropertyInfo property)
    {
        Name = property.Name;
        _property = property;
    }

    public string Name { get; }

    public object? Read(object owner)
    {
        try
        {
            return _field is not null ? _field.GetValue(owner) : _property!.GetValue(owner);
        }
        catch (TargetInvocationException)
        {
            // a property that cannot answer in the object's present state is shown as null
            return null;
        }
    }
}
