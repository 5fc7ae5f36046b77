using Engine.Json;

namespace Cribbage.App.Data;

public abstract partial class GameDataBase
{
    /// <summary>
    /// One saved value of a record. Only <c>_val</c> is saved. Setting a different value marks the owning
    /// record dirty: bool, number and enumeration cells compare values, text cells compare characters, and
    /// any assignment to a list, set or collection cell marks the record, because the cell cannot tell
    /// whether the object was changed in place since it was last assigned.
    /// </summary>
    public sealed class DataVal<T> : ICell, IValueCell<T>
    {
        private readonly Func<T, T>? limit;

        [Saved]
        private T _val;

        private GameDataBase? baseData;

        public DataVal(T initial)
        {
            _val = initial;
        }

        /// <param name="initial">The default value.</param>
        /// <param name="limit">Applied to every value written through <see cref="val"/>, such as a length cap.</param>
        public DataVal(T initial, Func<T, T> limit)
        {
            _val = initial;
            this.limit = limit;
        }

        public T val
        {
            get => _val;
            set
            {
                if (limit is not null)
                {
                    value = limit(value);
                }

                if (IsSame(value))
                {
                    return;
                }

                _val = value;
                baseData?.SetDirty();
            }
        }

        public void Init(GameDataBase baseData)
        {
            if (baseData is null)
            {
                throw new NullReferenceException("baseData can not be null");
            }

            if (this.baseData is not null)
            {
                throw new InvalidOperationException("Cannot initialize repeatedly");
            }

            this.baseData = baseData;
        }

        public override string ToString() => _val?.ToString() ?? string.Empty;

        private bool IsSame(T value) => typeof(T).IsValueType
            ? EqualityComparer<T>.Default.Equals(_val, value)
            : _val is string current && value is string text && string.Equals(current, text, StringComparison.Ordinal);
    }
}
