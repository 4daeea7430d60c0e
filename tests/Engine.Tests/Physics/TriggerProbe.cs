using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Tests.Physics;

/// <summary>Writes down every trigger callback its object gets, as "enter Hair", "stay Buble", "exit Comb".</summary>
internal sealed class TriggerProbe : Component
{
    public List<string> Heard { get; } = new();

    public int Count(string line) => Heard.Count(h => h == line);

    protected internal override void OnTriggerEnter(Collider2D other) => Heard.Add("enter " + other.Tag);

    protected internal override void OnTriggerStay(Collider2D other) => Heard.Add("stay " + other.Tag);

    protected internal override void OnTriggerExit(Collider2D other) => Heard.Add("exit " + other.Tag);
}
