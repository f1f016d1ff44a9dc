/*
 * Turns the callbacks into text lines in order of arrival, so a test can compare a whole run of
 * reports with one assertion.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Platform.ServicesTests;

/// <summary>Writes down every report an advertising service delivers, as short lines.</summary>
public sealed class AdvertisingListenerLog : IAdvertisingListener
{
    public List<string> Reports { get; } = new();
    public void OnAdReady(string placement) => Reports.Add("ready " + placement);
    /// <summary>
    /// Drops the message, so expected lists do not depend on its wording.
    /// </summary>
    public void OnAdError(string message) => Reports.Add("error");
    public void OnAdStart(string placement) => Reports.Add("start " + placement);
    public void OnAdFinish(string placement, ShowResult result) => Reports.Add($"finish {placement} {result}");
}
