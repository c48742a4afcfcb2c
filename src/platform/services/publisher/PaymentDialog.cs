namespace Quillfern.Engine;

/// <summary>The stand-in publisher's payment screen. Content binds its buttons to the ways in which a payment can end.</summary>
public sealed class PaymentDialog : Behaviour
{
    private Action<int>? report;

    /// <summary>Set before the start step of anything in the dialog.</summary>
    public Order? Order { get; private set; }

    public void Confirm() => Close(PayResult.Paid);

    public void Cancel() => Close(PayResult.Cancelled);

    /// <summary>Ends the payment as a bank that turned it down would.</summary>
    public void Refuse() => Close(PayResult.Failed);

    public void LogOut()
    {
        Cancel();
        Publisher.Logout();
    }

    internal void Ask(Order order, Action<int> answered) => (Order, report) = (order, answered);

    private void Close(int code)
    {
        report?.Invoke(code);
        report = null;
        Owner.Destroy();
    }
}
