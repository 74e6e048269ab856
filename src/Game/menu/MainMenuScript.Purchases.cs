using System.Globalization;

namespace MechShift.Game.menu;

public partial class MainMenuScript
{
    /// <summary>Purchases above this many coins ask before they spend; smaller ones go through at one click.</summary>
    public const int AskAbove = 500;

    /// <summary>The "Buy X for N?" question and its text.</summary>
    public GameObject? confirmPurchase;
    public Text? confirmPurchaseText;
    private Action? pendingPurchase;

    /// <summary>
    /// Runs <paramref name="buy"/> at once for a small price or when the coins are short (it then shows the popup
    /// that says so); otherwise asks "Buy <paramref name="what"/> for <paramref name="price"/>?" first.
    /// </summary>
    public void askToBuy(string what, int price, Action buy)
    {
        if (price <= AskAbove || Wallet < price || confirmPurchase == null)
        {
            buy();
            return;
        }
        pendingPurchase = buy;
        if (confirmPurchaseText != null) confirmPurchaseText.text = "Buy " + what + " for " + price.ToString(CultureInfo.InvariantCulture) + "?";
        confirmPurchase.SetActive(true);
    }

    public void confirmBuy()
    {
        var buy = pendingPurchase;
        cancelBuy();
        buy?.Invoke();
    }

    public void cancelBuy()
    {
        pendingPurchase = null;
        confirmPurchase.Alive()?.SetActive(false);
    }
}
