namespace Burrowbound.Game;

public partial class PanelBehaviour
{
    /// <summary>Who may enter a panel, and by which sides. A new record lets nobody in.</summary>
    public sealed record PassInfo
    {
        /// <summary>By <see cref="Dir"/>: whether that side is open to an animal on foot.</summary>
        public bool[] _canGroundDir { get; init; } = [true, true, true, true];

        public bool[] _canSkyDir { get; init; } = [true, true, true, true];

        /// <summary>An animal needs one of these.</summary>
        public AnimalAttribute[] _canAttr { get; init; } = [];

        /// <summary>The classes of animals that are refused whatever their attributes.</summary>
        public string[] _notCanAnimalName { get; init; } = [];

        public bool isOpen(bool flying, Dir side) => (flying ? _canSkyDir : _canGroundDir)[(int)side];

        public bool admits(Animal animal) =>
            !_notCanAnimalName.Contains(animal.GetType().Name) && _canAttr.Any(animal.has);
    }

    /// <summary>Holds whichever of a property's two values is not in use.</summary>
    public sealed class SwapInfo<T> where T : class
    {
        public T? _changeInfo;

        /// <summary>The property has its first value.</summary>
        public bool _isInit { get; private set; } = true;

        public void swap(bool init, T? rememberTarget, Action<T> setAction)
        {
            if (init == _isInit || _changeInfo is null)
                return;
            setAction(_changeInfo);
            (_changeInfo, _isInit) = (rememberTarget, init);
        }
    }
}
