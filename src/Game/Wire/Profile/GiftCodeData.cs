namespace Greenvine.Game;

/// <summary>The JSON reply of the gift-code service.</summary>
public class GiftCodeData
{
    public string? status; // "success" or "fail".
    public string? message;
    public string? error;
    public string? resaon;
    public int data;
}
