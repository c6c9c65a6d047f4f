using Kestrow.Systems.Core.Events;

namespace Hotel.Content.Screens;

/// <summary>
/// Shows the stars the level on screen has earned so far (see <see cref="StarsRecord"/>) on a row of
/// star images, refreshed as the level's guests are counted, whether the screen is showing or not.
/// </summary>
internal sealed class LevelStars : Component
{
    internal StarsRecord? _record;
    internal SimpleEvent? _onLevelSpawned;
    internal SimpleEvent? _onClientCheckout;
    internal TransformEvent? _onClientLost;
    internal Image[] _stars = [];
    internal Sprite? _earned;
    internal Sprite? _missed;
    private Action<Transform>? _showFor;

    /// <summary>The stars the level's guests have earned so far.</summary>
    public int Earned => _record?.Earned ?? _stars.Length;

    protected override void OnCreated()
    {
        _showFor = _ => Show();
        this.SubscribeWhileEnabled(_onLevelSpawned, Show);
        this.SubscribeWhileEnabled(_onClientCheckout, Show);
        this.SubscribeWhileEnabled(_onClientLost, _showFor);
    }

    protected override void OnEnabled() => Show();

    private void Show()
    {
        var earned = Earned;
        for (var i = 0; i < _stars.Length; i++)
        {
            _stars[i].Sprite = i < earned ? _earned : _missed;
        }
    }
}
