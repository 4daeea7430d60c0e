namespace CritterCurls.Engine.Inspection;

/// <summary>Shows a read-only property of an engine type in the scene inspection, beside the settable ones.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class InspectedAttribute : Attribute
{
}
