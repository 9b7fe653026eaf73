namespace Tidelight.Server;

/// <summary>A row of OFFER: a task of the web offerwall and what it pays.</summary>
internal sealed record OfferRow(int Index, int Price, string Korean = "", string English = "");
