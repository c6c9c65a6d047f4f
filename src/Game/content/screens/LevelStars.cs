using Kestrow.Systems.Core.Events;

namespace Hotel.Content.Screens;

/// <summary>
/// The level-complete screen's stars, earned by how the level went: three when no guest was lost,
/// two when at least three in four guests checked out, one when any did, none when all were lost.
/// It counts the level's guests from its spawn, whether the screen is showing or not.
/// </summary>
internal sealed class LevelStars : Component
{
    internal SimpleEvent? _onLevelSpawned;
    internal SimpleEvent? _onClientCheckout;
    internal TransformEvent? _onClientLost;
    internal Image[] _stars = [];
    internal Sprite? _earned;
    internal Sprite? _missed;

    private int _checkedOut;
    private int _lost;

    /// <summary>The stars the level's guests have earned so far.</summary>
    public int Earned
    {
        get
        {
            var counted = _checkedOut + _lost;
            if (counted == 0 || _lost == 0)
            {
                return _stars.Length;
            }

            return _checkedOut * 4 >= counted * 3 ? 2 : _checkedOut > 0 ? 1 : 0;
        }
    }

    protected override void OnEnabled()
    {
        _onLevelSpawned?.Subscribe(Restart);
        _onClientCheckout?.Subscribe(CountCheckout);
        _onClientLost?.Subscribe(CountLost);
        Show();
    }

    protected override void OnDisabled()
    {
        _onLevelSpawned?.Unsubscribe(Restart);
        _onClientCheckout?.Unsubscribe(CountCheckout);
        _onClientLost?.Unsubscribe(CountLost);
    }

    private void Restart()
    {
        _checkedOut = 0;
        _lost = 0;
        Show();
    }

    private void CountCheckout()
    {
        _checkedOut++;
        Show();
    }

    private void CountLost(Transform guest)
    {
        _lost++;
        Show();
    }

    private void Show()
    {
        var earned = Earned;
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Sprite = i < earned ? _earned : _missed;
        }
    }
}
