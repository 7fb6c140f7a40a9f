using PortKelm.Core.Bus;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Rules.Data.Signals;

/// <summary>A currency amount changed: the currency, its old amount and its new amount.</summary>
public sealed class CurrencyChangedSignal : ASignal<CurrencyType, int, int>;
