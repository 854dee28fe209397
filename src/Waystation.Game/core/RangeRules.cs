using System.Numerics;

namespace Waystation.Game.Core;

/// <summary>Small checks the saved records use to keep loaded values in range, each naming the member it had to fix.</summary>
public static class RangeRules
{
    /// <summary>A float that must be finite and within bounds: a non-finite one takes the default, one outside is clamped.</summary>
    public static float Finite(float _value, float _min, float _max, float _default, string _name, List<string> _fixed)
    {
        if (!float.IsFinite(_value))
        {
            _fixed.Add(_name);
            return _default;
        }
        if (_value < _min || _value > _max)
        {
            _fixed.Add(_name);
            return Math.Clamp(_value, _min, _max);
        }
        return _value;
    }

    public static int Within(int _value, int _min, int _max, string _name, List<string> _fixed)
    {
        if (_value >= _min && _value <= _max)
            return _value;
        _fixed.Add(_name);
        return Math.Clamp(_value, _min, _max);
    }

    /// <summary>A position with every coordinate finite and within a distance no site reaches; otherwise the default.</summary>
    public static Vector3 Position(Vector3 _value, float _extent, Vector3 _default, string _name, List<string> _fixed)
    {
        if (float.IsFinite(_value.X) && float.IsFinite(_value.Y) && float.IsFinite(_value.Z)
            && MathF.Abs(_value.X) <= _extent && MathF.Abs(_value.Y) <= _extent && MathF.Abs(_value.Z) <= _extent)
            return _value;
        _fixed.Add(_name);
        return _default;
    }

    /// <summary>A rotation that is a usable unit quaternion (normalised when close); otherwise no rotation.</summary>
    public static Quaternion Rotation(Quaternion _value, string _name, List<string> _fixed)
    {
        var length = _value.Length();
        if (float.IsFinite(length) && MathF.Abs(length - 1f) < 1e-3f)
            return _value;
        _fixed.Add(_name);
        return float.IsFinite(length) && length > 1e-3f ? Quaternion.Normalize(_value) : Quaternion.Identity;
    }
}
