/*
 * Gives the bridge tests an engine whose registered Java class is a recorder, so a test can call
 * through the bridge and then read what arrived. The constructor builds the engine and registers
 * Native as "test.Native"; calls made through that name end up in Native.Calls, and Answer decides
 * what they return. Step advances the engine by one frame for work that is put off until then.
 */
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Tests.Java;

/// <summary>A headless engine with a memory log, and a native class that records what reaches it.</summary>
internal sealed class BridgeFixture
{
    public BridgeFixture()
    {
        // Log and Native are set by property initializers, which run before this body, so both
        // exist when they are used here.
        Engine = new GameEngine(new EngineServices
        {
            Log = Log,
            Clock = new ManualClock(new DateTime(2026, 1, 1)),
            App = new RecordingAppServices(),
            ResourceRoot = Path.GetTempPath(),
        });
        Engine.Java.Register("test.Native", Native);
    }

    public MemoryLog Log { get; } = new();

    public GameEngine Engine { get; }

    public RecordingClass Native { get; } = new();

    public void Step() => Engine.Step(1f / 60f, default);

    /// <summary>
    /// Acts as both the class and its instances: constructing returns this same object, so
    /// constructor, static and instance calls share one list in order of arrival. Reading a static
    /// field is not recorded.
    /// </summary>
    internal sealed class RecordingClass : IJavaNativeClass, IJavaNativeObject
    {
        public List<(string Method, object?[] Args)> Calls { get; } = new();

        public object? Answer { get; set; }

        public IJavaNativeObject Construct(JavaArgs args) => Record("<init>", args);

        public object? CallStatic(string method, JavaArgs args)
        {
            Record(method, args);
            return Answer;
        }

        /// <summary>
        /// Only "self" exists; other names throw.
        /// </summary>
        public object? GetStatic(string field) => field == "self" ? this : throw new JavaException("no field " + field);

        public object? Call(string method, JavaArgs args)
        {
            Record(method, args);
            return Answer;
        }

        /// <summary>
        /// Copies the arguments by index into a plain array, which tests can compare after the call
        /// has ended.
        /// </summary>
        private RecordingClass Record(string method, JavaArgs args)
        {
            var values = new object?[args.Count];
            for (var i = 0; i < args.Count; i++)
            {
                values[i] = args[i];
            }

            Calls.Add((method, values));
            return this;
        }
    }
}
