/*
 * Checks both directions of the Java bridge: calls from the engine to a native class, and calls
 * from native code back into a proxy. For the first, the tests go through Engine.Java and compare
 * names and arguments in the fixture's recorded calls. For the second, they pass a proxy as a
 * constructor argument, take the JavaProxyRef that the native side received, call it and step the
 * engine to have the call delivered.
 */
using CritterCurls.Engine.Java;

namespace CritterCurls.Engine.Tests.Java;

public sealed class JavaBridgeTests
{
    private readonly BridgeFixture _fixture = new();

    [Fact]
    public void Objects_are_constructed_and_called_by_name_with_every_java_kind()
    {
        var handle = _fixture.Engine.Java.NewObject("test.Native", true, 3, 0.5f, "text", null);
        // Covers bool, int, float, string and null, the kinds that must reach the native side
        // unchanged.
        _fixture.Native.Answer = 2.5f;
        var result = handle.Call<float>("Measure", false, -1);

        Assert.Equal(2.5f, result);
        Assert.Equal(new[] { "<init>", "Measure" }, _fixture.Native.Calls.Select(c => c.Method));
        Assert.Equal(new object?[] { true, 3, 0.5f, "text", null }, _fixture.Native.Calls[0].Args);
        Assert.Equal(new object?[] { false, -1 }, _fixture.Native.Calls[1].Args);
    }

    [Fact]
    public void Class_handles_read_static_fields_and_pass_objects_back_as_the_native_object()
    {
        var type = _fixture.Engine.Java.FindClass("test.Native");
        var self = type.GetStatic<JavaObject>("self");
        // Looking up the class and reading the field are not recorded, so this construction is
        // call 0. Its argument has to arrive as the native object itself, not as the JavaObject
        // handle around it.
        _fixture.Engine.Java.NewObject("test.Native", self);

        Assert.Same(_fixture.Native, _fixture.Native.Calls[0].Args[0]);
    }

    [Theory]
    [InlineData("unknown class")]
    [InlineData("unsupported argument")]
    [InlineData("wrong result kind")]
    public void Misuse_raises_a_java_exception(string fault)
    {
        // 1.5 is a double, unlike the float 0.5f that is accepted elsewhere. In the last case
        // Answer was never set, so the call returns null where an int is asked for.
        Action call = fault switch
        {
            "unknown class" => () => _fixture.Engine.Java.FindClass("test.Missing"),
            "unsupported argument" => () => _fixture.Engine.Java.NewObject("test.Native", 1.5),
            _ => () => _fixture.Engine.Java.FindClass("test.Native").CallStatic<int>("Count"),
        };

        Assert.Throws<JavaException>(call);
    }

    [Fact]
    public void Proxy_calls_arrive_by_name_on_a_later_frame()
    {
        var proxy = new EchoProxy();
        _fixture.Engine.Java.NewObject("test.Native", proxy);
        var native = (JavaProxyRef)_fixture.Native.Calls[0].Args[0]!;

        native.Call("OnAnswer", 7, "yes");
        // Nothing may be heard before the step: the call waits for the engine's frame instead of
        // running inside native.Call.
        Assert.Empty(proxy.Heard);
        _fixture.Step();

        Assert.Equal("echo.Interface", native.InterfaceName);
        Assert.Equal(new[] { "7 yes" }, proxy.Heard);
    }

    /// <summary>
    /// The first case has an unknown name; the second has a known name but one argument where
    /// OnAnswer takes two.
    /// </summary>
    [Theory]
    [InlineData("Missing", 1)]
    [InlineData("OnAnswer", 1)]
    public void A_proxy_call_it_cannot_take_is_a_warning_not_a_crash(string method, int arity)
    {
        var proxy = new EchoProxy();
        _fixture.Engine.Java.NewObject("test.Native", proxy);
        var native = (JavaProxyRef)_fixture.Native.Calls[0].Args[0]!;

        native.Call(method, arity == 1 ? new object?[] { "x" } : Array.Empty<object?>());
        // Right name and count, but a string where an int belongs. With the call above, that makes
        // the two warnings expected below.
        native.Call("OnAnswer", "wrong kind", "yes");
        _fixture.Step();

        Assert.Empty(proxy.Heard);
        Assert.Equal(2, _fixture.Log.Warnings.Count());
    }

    private sealed class EchoProxy : JavaProxy
    {
        public EchoProxy()
            : base("echo.Interface")
        {
        }

        public List<string> Heard { get; } = new();

        /// <summary>
        /// Found by its name as text, so renaming this method breaks the calls above without a
        /// compile error.
        /// </summary>
        public void OnAnswer(int code, string text) => Heard.Add($"{code} {text}");
    }
}
