using System.Numerics;

namespace HotelEngine.Navigation;

/// <summary>
/// A planned walk: the corners from the start to the end, straight lines between them. A path is
/// filled again by every request; its storage grows only when a longer path comes.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[8];

    public NavPathStatus Status { get; internal set; }

    public int CornerCount { get; private set; }

    /// <summary>The corners, the start first and the end last.</summary>
    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, CornerCount);

    /// <summary>The last corner: where the path ends.</summary>
    public Vector3 End => CornerCount > 0 ? _corners[CornerCount - 1] : Vector3.Zero;

    /// <summary>The length along the corners.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < CornerCount; i++)
            {
                length += Vector3.Distance(_corners[i - 1], _corners[i]);
            }

            return length;
        }
    }

    internal Vector3 this[int index] => _corners[index];

    internal void Clear()
    {
        CornerCount = 0;
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner)
    {
        if (CornerCount == _corners.Length)
        {
            Array.Resize(ref _corners, _corners.Length * 2);
        }

        _corners[CornerCount++] = corner;
    }
}
