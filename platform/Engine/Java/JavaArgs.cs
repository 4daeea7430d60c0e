/*
 * Wraps the argument array of one call together with the method name, so that a bad argument is
 * reported as a JavaException naming the call. The typed readers go through As, which checks the
 * index first and then the runtime type.
 */
namespace CritterCurls.Engine.Java;

/// <summary>The arguments of one bridge call as the native side reads them, each checked for its Java kind.</summary>
public readonly struct JavaArgs
{
    private readonly object?[] _values;

    internal JavaArgs(string method, object?[] values)
    {
        Method = method;
        _values = values;
    }

    public string Method { get; }

    public int Count => _values.Length;

    /// <summary>
    /// Unlike the typed readers, this skips CheckIndex: a bad index raises the array's own
    /// IndexOutOfRangeException, not a JavaException.
    /// </summary>
    public object? this[int index] => _values[index];

    public bool Bool(int index) => As<bool>(index, "boolean");

    public int Int(int index) => As<int>(index, "int");

    public float Float(int index) => As<float>(index, "float");

    /// <summary>A Java String; null stays null.</summary>
    public string? Text(int index) => _values[CheckIndex(index)] is null ? null : As<string>(index, "String");

    public JavaProxyRef Proxy(int index) => As<JavaProxyRef>(index, "proxy");

    public IJavaNativeObject Object(int index) => As<IJavaNativeObject>(index, "object");

    /// <summary>Throws unless exactly <paramref name="count"/> arguments were passed.</summary>
    public void ExpectCount(int count)
    {
        if (_values.Length != count)
        {
            throw new JavaException($"{Method}: expected {count} arguments, got {_values.Length}");
        }
    }

    private T As<T>(int index, string kind)
    {
        // The pattern match converts nothing: an int 3 read with Float(0) throws "argument 0 is
        // not a float". Null matches no type, which is why Text tests for it first.
        if (_values[CheckIndex(index)] is T value)
        {
            return value;
        }

        throw new JavaException($"{Method}: argument {index} is not a {kind}");
    }

    private int CheckIndex(int index)
    {
        if (index < 0 || index >= _values.Length)
        {
            throw new JavaException($"{Method}: no argument {index} (got {_values.Length})");
        }

        return index;
    }
}
