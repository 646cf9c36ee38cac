/*
 * Checks how OvEnvelope turns the text of a server answer into data or into a failure message.
 * Reading the envelope, taking its data as raw JSON and taking it as a typed record are tried in
 * turn. All three report through their return value and out parameters, so unusable text must not
 * throw.
 */
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Tests;

public sealed class OvEnvelopeTests
{
    /// <summary>
    /// A success leaves the message empty, but so does code 7 without a "msg"; callers must
    /// therefore go by the return value and not by an empty message. A code in quotes, "0", does
    /// not count as a whole number.
    /// </summary>
    [Theory]
    [InlineData("""{"code": 0, "msg": "success", "data": {"x": 1}}""", true, "")]
    [InlineData("""{"code": 429, "msg": "the plays of today are used up"}""", false, "the plays of today are used up")]
    [InlineData("""{"code": 7}""", false, "")]
    [InlineData("""{"code": 0, "msg": "ok", "data": {"coin": 1""", false, "the server's answer is not valid JSON")]
    [InlineData("<!DOCTYPE html><html><body>502 Bad Gateway</body></html>", false, "the server answered with a web page instead of JSON")]
    [InlineData("[1, 2]", false, "the server's answer is not a JSON object")]
    [InlineData("""{"code": "0", "data": {}}""", false, "the server's answer has no whole-number \"code\"")]
    [InlineData("""{"msg": "no code"}""", false, "the server's answer has no whole-number \"code\"")]
    [InlineData("", false, "the server's answer is empty")]
    public void Answers_read_as_data_or_as_a_failure_with_a_clear_message(string text, bool ok, string failure)
    {
        var got = OvEnvelope.TryGetData(text, out var data, out var message);

        Assert.Equal(ok, got);
        Assert.Equal(failure, message);
        if (ok) Assert.Equal(1, data.GetProperty("x").GetInt32());
    }

    [Fact]
    public void A_non_zero_code_is_still_an_envelope_whose_message_is_kept()
    {
        // TryRead succeeds because the text is a well-formed envelope, even with null data;
        // whether the server agreed to the request is told by IsSuccess.
        Assert.True(OvEnvelope.TryRead("""{"code": 401, "msg": "unauthorized", "data": null}""", out var envelope, out _));
        Assert.False(envelope.IsSuccess);
        Assert.Equal((401, "unauthorized"), (envelope.code, envelope.msg));
    }

    [Theory]
    [InlineData("""{"code": 0, "data": {"coin": 2.5, "sysCode": "A", "totalAdd": 3, "convertCoin": 1, "balance": "2.5"}}""", true)]
    [InlineData("""{"code": 0, "data": {"coin": "lots"}}""", false)]
    [InlineData("""{"code": 0}""", false)]
    public void Data_of_the_wrong_shape_is_a_failure_not_an_exception(string text, bool ok)
    {
        // The second row fails on text where a number belongs, and the third because code 0 came
        // without any data. Both give a message with the same beginning.
        var got = OvEnvelope.TryGetData<OvCoinInfo>(text, out var info, out var failure, CoinsJsonContext.Sdk);

        Assert.Equal(ok, got);
        if (ok) Assert.Equal(2.5, info!.coin);
        else Assert.StartsWith("the server's data is not readable", failure);
    }
}
