namespace Bubbles.RewardServer.Contracts;

/// <summary>One page of card movements, newest first.</summary>
internal sealed record OvCreditCardBills(IReadOnlyList<OvCreditCardBill> BillList);
