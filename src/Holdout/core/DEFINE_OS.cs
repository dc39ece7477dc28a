/*
 * Platform kept in BuildFlags; Define_Init sets it to ENGINE_ANDROID.
 */
namespace Holdout.Core;

public enum DEFINE_OS { ENGINE_ANDROID = 0, ENGINE_IOS = 1, UNKNOWN = 2 }
