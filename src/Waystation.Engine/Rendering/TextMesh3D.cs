using Waystation.Engine.Objects;

namespace Waystation.Engine.Rendering;

/// <summary>
/// Text standing in the world (signs, price tags, the pump's display), facing along its transform's
/// -Z so it reads from in front. A display that changes many times a second (a running counter)
/// writes its characters with <see cref="SetText"/>, which copies them into a buffer the text keeps
/// and allocates nothing; <see cref="Text"/> makes a string of them only when someone asks.
/// </summary>
public sealed class TextMesh3D : Behaviour
{
    private string text = "";
    private char[] buffer = [];
    private int bufferLength = -1;

    /// <summary>The text; set with a string, or read as one (made from the buffer on first read after <see cref="SetText"/>).</summary>
    public string Text
    {
        get
        {
            if (bufferLength >= 0)
            {
                text = new string(buffer, 0, bufferLength);
                bufferLength = -1;
            }
            return text;
        }
        set
        {
            text = value ?? "";
            bufferLength = -1;
            Version++;
        }
    }

    /// <summary>The characters shown, without making a string.</summary>
    public ReadOnlySpan<char> Chars => bufferLength >= 0 ? buffer.AsSpan(0, bufferLength) : text;

    /// <summary>Counts the changes of the text, so a copy can tell when to follow without comparing strings.</summary>
    public int Version { get; private set; }

    /// <summary>Shows these characters (copied); the same characters again change nothing.</summary>
    public void SetText(ReadOnlySpan<char> _chars)
    {
        if (_chars.SequenceEqual(Chars))
            return;
        if (buffer.Length < _chars.Length)
            buffer = new char[Math.Max(16, _chars.Length * 2)];
        _chars.CopyTo(buffer);
        bufferLength = _chars.Length;
        Version++;
    }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Height of a capital letter in metres.</summary>
    public float CharacterHeight { get; set; } = 0.25f;

    /// <summary>0 left, 0.5 centred, 1 right, about the object's position.</summary>
    public float Alignment { get; set; } = 0.5f;

    protected internal override void OnEnable() => RenderScene.Current.Texts.Add(this);

    protected internal override void OnDisable() => RenderScene.Current.Texts.Remove(this);
}
