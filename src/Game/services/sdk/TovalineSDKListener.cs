/*
 * Receives the SDK's named messages and turns them into calls on abstract handlers that the game
 * implements. A message enters at OnNativeMessage, whose switch picks the receiver of that name;
 * the receiver then calls its handler, with the text or without it. The split lets receiver names
 * follow the SDK while handlers have names of their own, such as onToviLoginSuccess leading to
 * onLoginSuccess. The object's name is the address for replies, handed to Java by
 * TovalineSupportAndroid.setListener.
 */
using Engine;

#pragma warning disable IDE1006 // the publisher SDK's own operation and message names, letter for letter

namespace tovalinesdk;

/// <summary>
/// The scene component the publisher SDK answers to, by the name of its scene object. Each reply message
/// has a receiver of the same name, which forwards it to one of the handlers (some drop the message's
/// text); messages the game ignores are accepted and do nothing, and an unknown one is logged.
/// </summary>
public abstract class TovalineSDKListener : Behaviour, INativeMessageReceiver
{
    /// <summary>
    /// Matching is by exact, case-sensitive name. A new SDK message needs both a case here and a
    /// receiver, or it ends in the warning.
    /// </summary>
    public void OnNativeMessage(string method, string message)
    {
        switch (method)
        {
            // nameof ties the message text to the receiver's name, so renaming a receiver also
            // changes which message it answers to.
            case nameof(onInitSuccess): onInitSuccess(message); break;
            case nameof(onInitFailed): onInitFailed(message); break;
            case nameof(onToviLoginSuccess): onToviLoginSuccess(message); break;
            case nameof(onToviLoginFailed): onToviLoginFailed(message); break;
            case nameof(onToviCancelLogin): onToviCancelLogin(message); break;
            case nameof(onToviBindSuccess): onToviBindSuccess(message); break;
            case nameof(onToviBindFailed): onToviBindFailed(message); break;
            case nameof(onToviBindCancel): onToviBindCancel(message); break;
            case nameof(unbindToviFailed): unbindToviFailed(message); break;
            case nameof(unbindToviSuccess): unbindToviSuccess(message); break;
            case nameof(onToviUnBindCancel): onToviUnBindCancel(message); break;
            case nameof(onToviPaySuccess): onToviPaySuccess(message); break;
            case nameof(onToviPayFailed): onToviPayFailed(message); break;
            case nameof(onToviPayCancel): onToviPayCancel(message); break;
            case nameof(onToviSkuSuccess): onToviSkuSuccess(message); break;
            case nameof(onToviSkuFailed): onToviSkuFailed(message); break;
            case nameof(fireBaseToken): fireBaseToken(message); break;
            case nameof(onRewardLoadStateChanged): onRewardLoadStateChanged(message); break;
            case nameof(onRewardPlayStateChanged): onRewardPlayStateChanged(message); break;
            // Listed so that these known messages do not reach the warning below; their text is
            // not read.
            case "onExitSuccess" or "checkBindStatus" or "onShareResult": break;
            // Logs the method name but not the message text, and carries on without throwing.
            default: LogUtil.LogWarning("Unknown SDK message " + method); break;
        }
    }

    // Receivers: named as the SDK's messages.
    public void onInitSuccess(string _) => onInitSuccess();

    /// <summary>
    /// The text is dropped by calling the overload without parameters, so a handler can't learn the
    /// reason for the failure from this call.
    /// </summary>
    public void onInitFailed(string _) => onInitFailed();

    /// <summary>
    /// Passes the text on unparsed; reading it is left to the handler, here and in the other
    /// receivers that forward msg.
    /// </summary>
    public void onToviLoginSuccess(string msg) => onLoginSuccess(msg);

    public void onToviLoginFailed(string msg) => onLoginFailed(msg);

    /// <summary>
    /// Cancelling has its own handler, so a cancelled login does not arrive as a failed one.
    /// </summary>
    public void onToviCancelLogin(string _) => cancelLogin();

    public void onToviBindSuccess(string msg) => onBindSuccess(msg);

    public void onToviBindFailed(string msg) => onBindFailed(msg);

    public void onToviBindCancel(string _) => onBindCancel();

    /// <summary>
    /// The SDK's unbind messages put the verb first, except onToviUnBindCancel, so these names
    /// can't be derived from the bind ones.
    /// </summary>
    public void unbindToviFailed(string msg) => unBindFailed(msg);

    public void unbindToviSuccess(string msg) => unBindSuccess(msg);

    public void onToviUnBindCancel(string _) => unBindCancel();

    public void onToviPaySuccess(string msg) => onPaySuccess(msg);

    public void onToviPayFailed(string msg) => onPayFailed(msg);

    /// <summary>
    /// A cancelled payment arrives without its text, so the handler can't tell from this call which
    /// order was meant.
    /// </summary>
    public void onToviPayCancel(string _) => onPayCancel();

    public void onToviSkuSuccess(string msg) => onSkuSuccess(msg);

    public void onToviSkuFailed(string msg) => onSkuFailed(msg);

    /// <summary>
    /// Named fireBaseMsgToken on the handler side, because a handler with the same name and
    /// parameter would clash with this receiver.
    /// </summary>
    public void fireBaseToken(string msg) => fireBaseMsgToken(msg);

    /// <summary>
    /// Load and play states come as two separate messages, and each has its own handler.
    /// </summary>
    public void onRewardLoadStateChanged(string msg) => onRewardAdLoadStateChanged(msg);

    public void onRewardPlayStateChanged(string msg) => onRewardAdPlayStateChanged(msg);

    // Handlers, in the SDK's slot order.
    public abstract void onInitSuccess();

    /// <summary>
    /// Shares its name with the receiver above and differs only in having no parameter;
    /// implementers override this one.
    /// </summary>
    public abstract void onInitFailed();

    public abstract void onLoginSuccess(string msg);

    public abstract void onLoginFailed(string errMsg);

    public abstract void cancelLogin();

    public abstract void onBindSuccess(string msg);

    public abstract void onBindFailed(string msg);

    public abstract void onBindCancel();

    public abstract void unBindFailed(string msg);

    public abstract void unBindSuccess(string msg);

    public abstract void unBindCancel();

    /// <summary>
    /// Gets the SDK's text as it came, with no check that it is well formed.
    /// </summary>
    public abstract void onPaySuccess(string payResult);

    public abstract void onPayFailed(string payResult);

    public abstract void onPayCancel();

    public abstract void onSkuSuccess(string skuDetail);

    public abstract void onSkuFailed(string msg);

    public abstract void fireBaseMsgToken(string msg);

    public abstract void onRewardAdLoadStateChanged(string msg);

    public abstract void onRewardAdPlayStateChanged(string msg);

    public abstract void verifyResult(string msg);
}
