namespace MechShift.Game.ads;

/// <summary>One house ad of a rotating image: its picture and the store package of the app it advertises.</summary>
public sealed record AdData(Sprite? NativeAD, string ADPackageName);
